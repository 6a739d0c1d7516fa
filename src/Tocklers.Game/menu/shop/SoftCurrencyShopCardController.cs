/*
 * Sells a coin pack for gems. Init stores and shows the pack, Clicked asks for confirmation
 * through the menu or the in-game UI, and both answers meet in Answered, which does the paying and
 * granting.
 */
namespace Tocklers.Game.Menu;

/// <summary>The shop card of one pack of coins.</summary>
public sealed class SoftCurrencyShopCardController : ShopCardController
{
    [Authored] private Label _title = null!;
    [Authored] private Label _price = null!;

    private SoftCurrencyShopConfig _pack;

    private static string Title => CurrencyManager.Instance.GetCurrencyName(CurrencyType.SOFT);

    /// <summary>
    /// Must come before Clicked: until then the pack is the default one, with amount 0 and price 0.
    /// </summary>
    public void Init(SoftCurrencyShopConfig config)
    {
        _pack = config;
        _title.Text = FormatLabel(Title, config.Amount);
        _price.Text = config.Price.ToString();
        SetRarity(CharacterRarity.RARE);
    }

    public void Clicked()
    {
        string name = FormatItemName(Title, _pack.Amount);
        if (MenuSceneController.MenuInstance is { } menu)
        {
            // The menu answers with a result of several values, the in-game UI with a bool; only
            // SUCCESS counts as confirmed.
            menu.PurchaseConfirmation(name, CurrencyType.HARD, _pack.Price,
                result => Answered(result == PurchaseConfirmDialogController.PurchaseConfirmationResult.SUCCESS));
        }
        else
        {
            IngameUIController.IngameInstance!.PurchaseConfirmation(name, CurrencyType.HARD, _pack.Price, Answered);
        }
    }

    private void Answered(bool confirmed)
    {
        if (confirmed)
        {
            // The dialogs only ask, so the gems are taken here.
            CurrencyManager.Instance.SpendCurrency(CurrencyType.HARD, _pack.Price);
            CurrencyManager.Instance.AddCurrencyDrop(CurrencyType.SOFT, _pack.Amount, this.UiRect);
            AudioManager.Instance.ShopPurchase();
        }
    }
}
