namespace Tocklers.Game.Foundations;

/// <summary>A button that shows what it costs.</summary>
public sealed class PriceTocklerButtonController : UniversalTocklerButtonController
{
    private static readonly Color LockedPriceColor = new(1f, 0f, 0f);

    [Authored] private Image _priceIcon = null!;
    [Authored] private Label _price = null!;

    /// <summary>Numbers soft and hard the other way round from <see cref="CurrencyType"/>: never cast between them.</summary>
    public enum PriceCurrency
    {
        Energy,
        Soft,
        Hard,
    }

    public void SetCost(int cost, PriceCurrency currency)
    {
        _price.Text = cost.ToString();
        _priceIcon.Sprite = currency switch
        {
            PriceCurrency.Soft => TocklerConfiguration.Instance.SoftCurrencySprite,
            PriceCurrency.Hard => TocklerConfiguration.Instance.HardCurrencySprite,
            _ => _priceIcon.Sprite,
        };
    }

    public void SetPriceLocked(bool locked)
    {
        _price.Color = locked ? LockedPriceColor : Color.White;
        SetButtonColor(locked ? ButtonColor.DISABLED : DefaultColor);
    }
}
