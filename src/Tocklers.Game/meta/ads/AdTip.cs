namespace Tocklers.Game.Meta;

/// <summary>A piece of advice that the ad card shows.</summary>
public sealed class AdTip
{
    [Authored] public Sprite Icon { get; private set; } = null!;

    [Authored] public LocalizedString Title { get; private set; } = null!;

    [Authored] public LocalizedString Text { get; private set; } = null!;
}
