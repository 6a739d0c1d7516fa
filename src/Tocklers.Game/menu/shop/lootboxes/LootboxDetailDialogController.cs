/*
 * Opens with the config that a shop card hands over, takes its colours from the box's rarity and
 * lists one row for each character drop. Buying checks the gems, takes them, closes the dialog and
 * then gives the box through the base class.
 */
namespace Tocklers.Game.Menu;

/// <summary>Lists the cards that a lootbox holds, and sells it.</summary>
public sealed class LootboxDetailDialogController : CapsuleOfferView
{
    private const float ShineLightening = 0.25f;
    private const float GradientOpacity = 0.5f;

    private readonly List<LootboxDetailStatController> _stats = [];

    [Authored] private Image _topImage = null!;
    [Authored] private Image _topImageGradient = null!;
    [Authored] private LootboxDetailStatController _stat = null!;
    [Authored] private Label _name = null!;

    public void ShowLootbox(CapsuleConfig config)
    {
        SceneObject.SetActive(true);
        // Has to run before the lines below, because Box looks up the config that ShowOffer
        // stores.
        ShowOffer(config, ShineLightening);
        _topImage.Color = Configuration.GetRarityColor(Box.Rarity);
        _topImageGradient.Color = Configuration.GetRarityColorSaturated(Box.Rarity).WithAlpha(GradientOpacity);
        _name.Text = Box.BoxName.Text;
        _name.Color = Configuration.GetRarityColorExtraSaturated(Box.Rarity);
        ListContent();
    }

    public void BuyClicked()
    {
        if (CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.HARD) < Config.Price)
        {
            // Nothing is spent here. The dialog stays open behind the answer, and closes only if
            // the player chooses to go to the shop.
            MenuSceneController.MenuInstance!.LowCurrencyDialog.Initialise(CurrencyType.HARD, LowCurrencyAnswered);
            return;
        }

        CurrencyManager.Instance.SpendCurrency(CurrencyType.HARD, Config.Price);
        AudioManager.Instance.ShopPurchase();
        Hide();
        GiveCapsule();
    }

    public void Hide() => SceneObject.SetActive(false);

    // Rolled directly, because asking the rewards manager would use up the content that the tutorial has fixed for the next box.
    private void ListContent()
    {
        // The dialog is used again for other boxes, so the rows of the previous one must go first.
        _stats.DestroyAll();
        // Drops without a character get no row, since a row shows a card rarity.
        foreach (LootboxDrop drop in LootboxContent.Roll(Box).Where(drop => drop.Character != null))
        {
            _stats.AddCopyOf(_stat).Initialise(drop);
        }
    }

    private void LowCurrencyAnswered(LowCurrencyDialogController.LowCurrencyDialogResult result)
    {
        if (result == LowCurrencyDialogController.LowCurrencyDialogResult.SHOP)
        {
            Hide();
        }
    }
}
