/*
 * Mirrors the current language as a flag and a name. While enabled it listens for language changes
 * and redraws through Refresh; a click only opens the selection list.
 */
namespace Tocklers.Game.Menu;

/// <summary>Shows the current language, and opens the list of all.</summary>
public sealed class LanguageButtonController : Component
{
    [Authored] private Image _flag = null!;
    [Authored] private Label _text = null!;

    public void Clicked() => TocklerSceneController.Instance.LanguageSelectionController!.Show();

    protected override void OnEnable()
    {
        // Catches up with changes made while the button was disabled and not subscribed.
        Refresh();
        LocalizationManager.OnLanguageChange += Refresh;
    }

    protected override void OnDisable() => LocalizationManager.OnLanguageChange -= Refresh;

    private void Refresh()
    {
        Language language = LocalizationManager.Instance.GetLanguage();
        _flag.Sprite = language.Flag;
        _text.Text = language.Name;
    }
}
