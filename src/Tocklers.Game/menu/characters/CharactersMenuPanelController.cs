/*
 * Builds the grid of character cards from the configuration, in the order the player has picked.
 * DrawCards throws the old cards away and makes new ones, whenever the panel is enabled and after
 * each SortClicked. The chosen sorting stays in its field, so it survives closing and reopening
 * the panel.
 */
namespace Tocklers.Game.Menu;

/// <summary>The characters panel: every playable character as a card, the unlocked ones first.</summary>
public sealed class CharactersMenuPanelController : MenuPanelController
{
    private const int Columns = 3;

    private readonly List<CharacterCardController> _cards = [];
    private readonly List<SceneObject> _hiddenCards = [];

    [Authored] private CharacterCardController _card = null!;
    [Authored] private SceneObject _hiddenCard = null!;
    [Authored] private Label _cardsAmountText = null!;
    [Authored] private TocklerLocalizedText _sortTypeText = null!;

    private CharacterSorting _sorting;

    public enum CharacterSorting
    {
        LEVEL,
        ENERGY,
        RARITY,
    }

    public IReadOnlyList<CharacterCardController> CharacterCards => _cards;

    public void SortClicked()
    {
        // Steps through the enum in its declared order and goes from RARITY back to LEVEL, so
        // RARITY has to stay the last member.
        _sorting = _sorting == CharacterSorting.RARITY ? CharacterSorting.LEVEL : _sorting + 1;
        DrawCards();
    }

    public void DrawCards()
    {
        Clear();
        foreach (PlayerCharacter character in SortCharacters(TocklerConfiguration.Instance.CharactersConfiguration.Characters))
        {
            _cards.Add(_card.Instantiate(_card.Transform.Parent));
            _cards[^1].Initialise(character);
        }

        // Adds one hidden card more than the remainder: 9 cards give one, 10 give two.
        while (_hiddenCards.Count <= _cards.Count % Columns)
        {
            _hiddenCards.Add(_hiddenCard.Instantiate(_hiddenCard.Transform.Parent));
            _hiddenCards[^1].SetActive(true);
        }

        _cardsAmountText.Text = $"{CharactersManager.Instance.GetUnlockedCharacters().Count}/{_cards.Count}";
        _sortTypeText.SetText(LocalizationManager.Instance.GetStringReference(_sorting switch
        {
            CharacterSorting.LEVEL => "Level",
            CharacterSorting.ENERGY => "Energy",
            _ => "Rarity",
        }));
    }

    protected override void OnEnable() => DrawCards();

    private void Clear()
    {
        // The copies are destroyed before the lists are emptied, as the lists are what leads to
        // them.
        _cards.ForEach(card => card.SceneObject.DestroyNow());
        _hiddenCards.ForEach(card => card.DestroyNow());
        _cards.Clear();
        _hiddenCards.Clear();
    }

    private IEnumerable<PlayerCharacter> SortCharacters(IEnumerable<PlayerCharacter> characters)
    {
        CharactersManager progress = CharactersManager.Instance;
        // Negated keys put the highest first. Under LEVEL, locked characters fall through to
        // rarity, lowest first; they never mix with the negated powers, because the first sort has
        // already set them apart. Ties keep the configuration's order.
        return characters.OrderByDescending(progress.IsCharacterUnlocked).ThenBy(character => _sorting switch
        {
            CharacterSorting.LEVEL when progress.IsCharacterUnlocked(character) => -progress.GetCharacterPower(character),
            CharacterSorting.ENERGY => -character.Cost,
            _ => (int)character.Rarity,
        });
    }
}
