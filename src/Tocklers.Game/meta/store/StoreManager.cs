namespace Tocklers.Game.Meta;

/// <summary>Buys the products that the shop prices in money, and records them in the save.</summary>
public sealed class StoreManager : Singleton<StoreManager>, IPurchaseScreen
{
    private const string DialogTemplate = "ui/overlays/store-dialog";

    private StoreDialogController? _dialog;

    /// <summary>Calls <paramref name="onPurchased"/> only if the purchase goes through.</summary>
    public void Purchase(string productId, string localisedName, Action onPurchased) =>
        TocklersGame.Services.Store.Purchase(new Product(productId, localisedName), this, purchased =>
        {
            if (purchased)
            {
                Record(productId);
                onPurchased();
            }
        });

    void IPurchaseScreen.Confirm(Product product, Action<bool> answered)
    {
        _dialog ??= Content.Load<StoreDialogController>(DialogTemplate).Instantiate(Transform);
        _dialog.Show(product, answered);
    }

    private static void Record(string productId)
    {
        SaveManager.Instance.GetSaveData().iapPurchases.Add(productId);
        SaveManager.Instance.Save();
    }
}
