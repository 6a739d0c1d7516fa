namespace Tocklers.Game.Meta;

/// <summary>Earn stars. They count at the win, not when they fly in.</summary>
public sealed class StarsQuest : CurrencyQuest
{
    public StarsQuest() => Currency = CurrencyType.STARS;
}
