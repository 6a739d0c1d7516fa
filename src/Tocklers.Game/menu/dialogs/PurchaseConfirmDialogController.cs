/*
 * Shows an item's name and price and reports the player's choice through AnsweringDialog. Confirm
 * only answers SUCCESS; no balance is checked or changed here.
 */
namespace Tocklers.Game.Menu;

/// <summary>Asks before coins or gems are spent; the caller moves the currency.</summary>
public sealed class PurchaseConfirmDialogController : AnsweringDialog<PurchaseConfirmDialogController.PurchaseConfirmationResult>
{
    [Authored] private Label _description = null!;
    [Authored] private PriceTocklerButtonController _priceButton = null!;

    /// <summary>How a purchase question was answered.</summary>
    public enum PurchaseConfirmationResult
    {
        /// <summary>
        /// Must stay zero: it is the default value that the base class reports when the dialog
        /// closes without an answer.
        /// </summary>
        CANCEL = 0,
        LOW_CURRENCY_SHOP = 1,
        SUCCESS = 2,
    }

    public void Show(string name, CurrencyType currency, int price, Action<PurchaseConfirmationResult>? callback)
    {
        // A question still pending gets CANCEL here, before its text and price are replaced by the
        // new ones.
        Ask(callback);
        _description.Text = LocalizationManager.Instance.GetLocalizedString("PurchaseConfirmDescription").Replace("{item}", name);
        if (currency == CurrencyType.SOFT)
        {
            _priceButton.SetCost(price, PriceTocklerButtonController.PriceCurrency.Soft);
        }
        else if (currency == CurrencyType.HARD)
        {
            _priceButton.SetCost(price, PriceTocklerButtonController.PriceCurrency.Hard);
        }
    }

    public void Confirm() => Answer(PurchaseConfirmationResult.SUCCESS);
}
