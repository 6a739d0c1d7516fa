/*
 * Shows the offer with its two currency amounts, and hands the purchase to StoreManager with Grant
 * as the callback. Grant adds the entitlement and the currency, tells the listeners and closes the
 * dialog. The caller's onDone runs from OnDisable, so it follows whether the player bought or just
 * closed.
 */
namespace Tocklers.Game.Menu;

/// <summary>Sells the end of interstitials, with some currency on top.</summary>
public sealed class NoAdsPurchaseController : Component
{
    private const string ProductId = "no_ads";

    [Authored] private LocalizedString _productName = null!;
    [Authored] private Label _hardCurrency = null!;
    [Authored] private Label _softCurrency = null!;

    private Action? _onDone;

    private static int HardAmount => RemoteConfigManager.Instance.GetIntValue(RemoteConfigManager.NO_ADS_HARD_CURRENCY);

    private static int SoftAmount => RemoteConfigManager.Instance.GetIntValue(RemoteConfigManager.NO_ADS_SOFT_CURRENCY);

    public void Show(Action? onDone)
    {
        _onDone = onDone;
        SceneObject.SetActive(true);
        _hardCurrency.Text = HardAmount.ToString();
        _softCurrency.Text = SoftAmount.ToString();
    }

    public void Purchase() => StoreManager.Instance.Purchase(ProductId, _productName.Text, Grant);

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnDisable()
    {
        // The field is cleared before the call, so that onDone runs once and may open this dialog
        // again with a new callback that is not wiped afterwards.
        var onDone = _onDone;
        _onDone = null;
        if (!TocklerSceneManager.IsQuittingOrRestarting())
        {
            onDone?.Invoke();
        }
    }

    private void Grant()
    {
        (SaveManager.Instance.GetSaveData().entitlements ??= []).Add(AdManager.NoAdsEntitlement);
        CurrencyManager.Instance.AddCurrency(CurrencyType.HARD, HardAmount);
        CurrencyManager.Instance.AddCurrency(CurrencyType.SOFT, SoftAmount);
        AudioManager.Instance.ShopPurchase();
        // Comes after the entitlement is stored, because the shop's banner answers by checking its
        // eligibility again.
        EventsManager.Instance.NoAdsStatusChange?.Invoke();
        Hide();
    }
}
