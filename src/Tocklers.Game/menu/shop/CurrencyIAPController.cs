/*
 * Sells one gem pack through StoreManager and grants the gems when the purchase callback runs.
 * OnEnable fills in the card from the pack's amount, or hides it when the shop has no such pack.
 */
namespace Tocklers.Game.Menu;

/// <summary>The shop card of one pack of gems.</summary>
public sealed class CurrencyIAPController : ShopCardController
{
    /// <summary>
    /// Counted from 1: with 3, the card shows element 2 of the packs and buys "gems-3".
    /// </summary>
    [Authored] private int _packAmountIndex = 1;
    [Authored] private Label _amount = null!;
    [Authored] private Image _image = null!;

    private static string Title => LocalizationManager.Instance.GetLocalizedString("HardCurrency");

    /// <summary>The gems in a pack, counted from 1; 0 for a pack that the shop does not have.</summary>
    public static int GetAmount(int index) => CurrencyManager.GetHardCurrencyPacks().ElementAtOrDefault(index - 1);

    public void Clicked()
    {
        // Read once before buying, so the amount granted is the one named in the purchase title.
        var amount = GetAmount(_packAmountIndex);
        StoreManager.Instance.Purchase($"gems-{_packAmountIndex}", $"{Title} ({amount})", () => Grant(amount));
    }

    protected override void OnEnable()
    {
        var amount = GetAmount(_packAmountIndex);
        if (amount <= 0)
        {
            SceneObject.SetActive(false);
            return;
        }

        _amount.Text = FormatLabel(Title, amount);
        _image.Sprite = CurrencyManager.Instance.GetCurrencyRewardSprite(CurrencyType.HARD, amount);
        SetRarity(CharacterRarity.EPIC);
    }

    private void Grant(int amount)
    {
        // The flight into the top bar belongs to the menu; during a game the gems are added
        // directly.
        if (TocklerSceneController.Instance.IsInGame())
        {
            CurrencyManager.Instance.AddCurrency(CurrencyType.HARD, amount);
        }
        else
        {
            CurrencyManager.Instance.AddCurrencyDrop(CurrencyType.HARD, amount, this.UiRect);
        }
    }
}
