/*
 * Builds one card for each configured language in Wake, by copying the authored card beside
 * itself. Show then marks the current language, and a clicked card calls Hide.
 */
namespace Tocklers.Game.Menu;

/// <summary>The list of languages, with the current one marked.</summary>
public sealed class LanguageSelectionController : Component
{
    private readonly List<LanguageCardController> _cards = [];

    [Authored] private LanguageCardController _languageCardController = null!;

    public void Show()
    {
        // Activated first, so that cards made by a Wake this sets off are marked too.
        SceneObject.SetActive(true);
        _cards.ForEach(card => card.SetSelected(card.Language.Code == LocalizationManager.Instance.GetLanguage().Code));
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void Wake()
    {
        foreach (Language language in TocklerConfiguration.Instance.Languages)
        {
            _cards.Add(_languageCardController.Instantiate(_languageCardController.Transform.Parent));
            _cards[^1].Initialise(language, this);
        }
    }
}
