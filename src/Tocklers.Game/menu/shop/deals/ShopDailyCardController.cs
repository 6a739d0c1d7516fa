/*
 * Switches a card between offering a character's cards and being sold. Subclasses choose the state
 * with ShowCharacter or ShowSold, and call Collect to hand over the cards, save, and mark the card
 * sold.
 */
namespace Tocklers.Game.Menu;

/// <summary>A shop card that holds a character's cards until they are taken.</summary>
public abstract class ShopDailyCardController : ShopCardController
{
    [Authored] private Label _name = null!;
    [Authored] private Image _image = null!;
    [Authored] private SceneObject _soldObject = null!;
    [Authored] private SceneObject _bottomBar = null!;

    protected static PlayerState State => SaveManager.Instance.GetSaveData();

    /// <summary>
    /// Set only by ShowCharacter. It stays null on a card that was shown as sold from the start,
    /// and Collect needs it.
    /// </summary>
    protected DailyDealData? Deal { get; private set; }

    protected void ShowCharacter(DailyDealData deal)
    {
        Deal = deal;
        _image.Sprite = deal.Character.Image;
        Show(deal.Character.Rarity, FormatLabel(deal.Character.CharacterName.Text, deal.Amount), sold: false);
    }

    protected void ShowSold(CharacterRarity rarity) => Show(rarity, "", sold: true);

    protected void Collect()
    {
        MenuSceneController.MenuInstance!.DropCharacter(this.UiRect, Deal!.Character, Deal.Amount);
        // Saved after DropCharacter, which credits the cards at once and does not wait for the
        // flight.
        SaveManager.Instance.Save();
        ShowSold(Deal.Character.Rarity);
    }

    private void Show(CharacterRarity rarity, string name, bool sold)
    {
        SetRarity(rarity);
        _name.Text = name;
        _image.Enabled = !sold;
        _soldObject.SetActive(sold);
        _bottomBar.SetActive(!sold);
        // A sold card cannot be pressed, which keeps clicks away from a missing Deal.
        RequireComponent<Button>().Interactable = !sold;
    }
}
