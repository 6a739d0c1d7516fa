/*
 * Offers the gold pass and passes the purchase to the store, with Grant as its callback.
 */
namespace Tocklers.Game.Menu;

/// <summary>Sells the gold track for the rest of the season.</summary>
public sealed class TocklerPassPurchaseController : Component
{
    private const string ProductId = "gold_pass";

    [Authored] private LocalizedString _productName = null!;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public void BuyClicked() => StoreManager.Instance.Purchase(ProductId, _productName.Text, Grant);

    /// <summary>
    /// Closing is left to this callback, so the click alone does not hide the offer.
    /// </summary>
    private void Grant()
    {
        TocklerPassManager.Instance.UnlockGoldPass();
        AudioManager.Instance.ShopPurchase();
        Hide();
    }
}
