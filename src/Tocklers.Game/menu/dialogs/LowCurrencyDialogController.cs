/*
 * Shows which currency is short and remembers it, so that GoToShop can open the matching part of
 * the shop. The outcome goes to the caller through AnsweringDialog.
 */
namespace Tocklers.Game.Menu;

/// <summary>Says that a price is out of reach, and shows the way to the shop.</summary>
public sealed class LowCurrencyDialogController : AnsweringDialog<LowCurrencyDialogController.LowCurrencyDialogResult>
{
    [Authored] private TocklerLocalizedText _header = null!;
    [Authored] private Image _icon = null!;

    private CurrencyType _type;

    /// <summary>How the dialog was left.</summary>
    public enum LowCurrencyDialogResult
    {
        /// <summary>
        /// Must stay zero, because the base class reports the default value when the dialog closes
        /// unanswered.
        /// </summary>
        CANCEL = 0,
        SHOP = 1,
    }

    public static string GetHeadline(CurrencyType type)
    {
        return LocalizationManager.Instance.GetLocalizedString(type == CurrencyType.SOFT ? "LowCurrencySoft" : "LowCurrencyHard");
    }

    public void Initialise(CurrencyType type, Action<LowCurrencyDialogResult>? onShopAction)
    {
        _type = type;
        _header.OverrideText(GetHeadline(type));
        _icon.Sprite = CurrencyManager.Instance.GetCurrencySprite(type);
        Ask(onShopAction);
    }

    public void GoToShop()
    {
        // The move to the shop is started but not awaited, so the callback may run before it has
        // finished.
        MenuSceneController.MenuInstance?.GoToShopCurrency(_type).Forget();
        Answer(LowCurrencyDialogResult.SHOP);
    }
}
