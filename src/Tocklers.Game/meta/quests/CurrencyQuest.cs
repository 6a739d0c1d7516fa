namespace Tocklers.Game.Meta;

/// <summary>Earn an amount of one currency. Spending does not set it back.</summary>
public class CurrencyQuest : Quest
{
    [Authored] protected CurrencyType Currency { get; set; } = CurrencyType.SOFT;

    public override void StartTracking() => Events.OnCurrencyTypeChanged += CurrencyChanged;

    public override void StopTracking() => Events.OnCurrencyTypeChanged -= CurrencyChanged;

    private void CurrencyChanged(CurrencyType type, int amount)
    {
        if (type == Currency && amount > 0)
        {
            AddProgress(amount);
        }
    }
}
