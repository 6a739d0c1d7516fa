/*
 * Shows one language and makes it the current one when clicked. LanguageSelectionController copies
 * the card, calls Initialise once, and later calls SetSelected whenever the list opens.
 */
namespace Tocklers.Game.Menu;

/// <summary>One language in the list.</summary>
public sealed class LanguageCardController : Component
{
    [Authored] private Label _name = null!;
    [Authored] private Image _flag = null!;
    [Authored] private Image _card = null!;
    [Authored] private SceneObject _checkMark = null!;
    [Authored] private Color _notSelectedColor;

    private LanguageSelectionController _languageSelection = null!;

    public Language Language { get; private set; } = null!;

    /// <summary>
    /// Must run before Clicked or any reading of Language, since both fields are null until then.
    /// </summary>
    public void Initialise(Language language, LanguageSelectionController selection)
    {
        Language = language;
        _languageSelection = selection;
        _name.Text = language.Name;
        _flag.Sprite = language.Flag;
        SceneObject.Name = language.Code;
        SceneObject.SetActive(true);
    }

    public void SetSelected(bool selected)
    {
        _card.Color = selected ? Color.White : _notSelectedColor;
        _checkMark.SetActive(selected);
    }

    public void Clicked()
    {
        // The list closes without moving the check mark; the next Show marks the cards afresh.
        _languageSelection.Hide();
        LocalizationManager.Instance.SetLanguage(Language);
    }
}
