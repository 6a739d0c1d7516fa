namespace Tocklers.Game.Menu;

/// <summary>A pop-up that waits its turn in the menu.</summary>
/// <param name="Start">Shows it, and calls its argument exactly once when it is over.</param>
/// <param name="Priority">Higher goes first.</param>
public sealed record MenuOpenAction(Action<Action> Start, int Priority)
{
    public const int NoAdsOfferPriority = 1001;
    public const int LootboxPriority = 1000;
    public const int LevelUpPriority = -1;
    public const int NewCharacterPriority = -2;
    public const int CurrencyDropPriority = -1000;
    public const int ShowroomReturnPriority = int.MinValue;
}
