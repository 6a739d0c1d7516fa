/*
 * Fills a pop-up with a character's name, picture and rarity colours, and plays a sound.
 * ShowCharacter opens it through Begin, which keeps the caller's end action until Hide runs it.
 * From here the player can also go straight to the character's page.
 */
namespace Tocklers.Game.Menu;

/// <summary>Announces a character that has just joined the collection.</summary>
public sealed class CharacterUnlockedPanelController : PopUpWindow
{
    [Authored] private Label _name = null!;
    [Authored] private Label _rarity = null!;
    [Authored] private Label _tagline = null!;
    [Authored] private Image _image = null!;
    [Authored] private Image _ribbon = null!;
    [Authored] private Image _card = null!;
    [Authored] private Image _cardGlow = null!;
    [Authored] private Image _cardExtraGlow = null!;
    [Authored] private SceneObject _showButton = null!;

    /// <summary>
    /// Set by ShowCharacter and kept for ShowClicked.
    /// </summary>
    private PlayerCharacter _character = null!;

    public void ShowCharacter(PlayerCharacter character, Action? onEnd)
    {
        Begin(onEnd);
        _character = character;
        _name.Text = character.CharacterName.Text;
        _tagline.Text = character.ShortDescription.Text;
        _rarity.Text = LocalizationManager.Instance.GetRarityText(character.Rarity);
        _image.Sprite = character.Image;
        _card.Color = TocklerConfiguration.Instance.GetRarityColor(character.Rarity);
        _ribbon.Color = _cardGlow.Color = TocklerConfiguration.Instance.GetRarityColorSaturated(character.Rarity);
        _rarity.Color = _cardExtraGlow.Color = TocklerConfiguration.Instance.GetRarityColorExtraSaturated(character.Rarity);
        // Until the tutorial is done the player can only close the window, and is not led off to
        // another page.
        _showButton.SetActive(TutorialManager.Instance.GetTutorialStage() == TutorialStage.DONE);
        AudioManager.Instance.NewCharacterUnlocked();
    }

    public void ShowClicked()
    {
        // Comes before Hide, which runs the end action and so hands control back to whatever
        // opened the window.
        MenuSceneController.MenuInstance!.GoToCharacter(_character);
        Hide();
    }
}
