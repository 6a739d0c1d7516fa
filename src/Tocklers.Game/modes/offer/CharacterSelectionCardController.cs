/*
 * Displays one character and reports a click on it to the selection panel above it. Cards are
 * reused: the strip calls Show for each new offer or reel, which must undo whatever the last use
 * left behind. The panel then gives the offered cards their keys and decides their locks. Two
 * locks are kept apart: Lock decides whether the card can be picked, SetPriceLocked only how its
 * price and opacity look.
 */
namespace Tocklers.Game.Modes;

/// <summary>One character of the offer, with what it can do and what it costs.</summary>
public sealed class CharacterSelectionCardController : Component
{
    private const float PriceLockedAlpha = 0.85f;
    /// <summary>
    /// Fades a fully opaque card in half a second.
    /// </summary>
    private const float FadePerSecond = 2f;

    /// <summary>
    /// Indexed by the card's place in the offer, so only places 0 to 2 can be given a key; a higher
    /// one would throw.
    /// </summary>
    private static readonly (Key Key, string Name)[] PadButtons = [(Key.PadWest, "X"), (Key.PadNorth, "Y"), (Key.PadEast, "B")];

    [Authored] private Image _image = null!;
    [Authored] private TocklerLocalizedText _header = null!;
    [Authored] private Label _description = null!;
    [Authored] private Label _rarityText = null!;
    [Authored] private PriceTocklerButtonController _buyButton = null!;
    [Authored] private Label _health = null!;
    [Authored] private Label _damage = null!;
    [Authored] private Label _lvl = null!;
    [Authored] private Image _iconBg = null!;
    [Authored] private Image _iconBgGradient = null!;
    [Authored] private Image _roleIcon = null!;
    [Authored] private Label _keyText = null!;
    [Authored] private Label _padText = null!;
    [Authored] private CanvasGroup _canvasGroup = null!;

    public PlayerCharacter Character { get; private set; } = null!;

    public bool IsLocked { get; private set; }

    /// <summary>Shows the character, locked until the panel says otherwise.</summary>
    public void Show(PlayerCharacter character)
    {
        Character = character;
        SceneObject.SetActive(true);
        ShowIdentity(character);
        ShowStats(character);
        // Also brings the opacity back to 1, which a card that faded out in an earlier roll needs
        // to be visible again.
        SetPriceLocked(false);
        SetKey(null);
        Lock(true);
    }

    public void Clicked()
    {
        if (!IsLocked)
        {
            // The panel is looked up at the time of the click, and without one above the card
            // nothing happens. The panel in turn ignores picks until its cards are at rest.
            GetComponentInParent<CharacterSelectionIngamePanelController>()?.CharacterSelected(Character);
        }
    }

    /// <summary>
    /// Keeps both gates in step: the canvas group blocks input from the interface, and IsLocked
    /// stops Clicked however it is called.
    /// </summary>
    public void Lock(bool locked)
    {
        IsLocked = locked;
        _canvasGroup.Interactable = !locked;
    }

    public void SetPriceLocked(bool locked)
    {
        _canvasGroup.Alpha = locked ? PriceLockedAlpha : 1f;
        _buyButton.SetPriceLocked(locked);
    }

    /// <summary>Lets the key and the pad button of the card's place in the offer pick it.</summary>
    public void SetKey(int? place)
    {
        _keyText.Transform.Parent!.SceneObject.SetActive(place.HasValue);
        // Cleared even when no place is given, or a reused card that is now mere filler in the
        // reel would still answer to its old key.
        _buyButton.Shortcut = [];
        if (place is { } index)
        {
            _keyText.Text = $"{index + 1}";
            _padText.Text = PadButtons[index].Name;
            // Place 1 shows 2 and Y, and answers to Digit2 and PadNorth. The sum relies on the
            // digit keys having consecutive values.
            _buyButton.Shortcut = [Key.Digit1 + index, PadButtons[index].Key];
        }
    }

    public void EnableTutorial() => _buyButton.ShowTutorial(changeIndicatorParent: false);

    public void DisableTutorial() => _buyButton.HideTutorial();

    public void MakeTransparent() => StartRoutine(TransparentRoutine());

    private void ShowIdentity(PlayerCharacter character)
    {
        var configuration = TocklerConfiguration.Instance;
        _header.SetText(character.CharacterName);
        _description.Text = character.ShortDescription?.Text ?? string.Empty;
        _rarityText.Text = LocalizationManager.Instance.GetRarityText(character.Rarity);
        _rarityText.Color = configuration.GetRarityColorExtraSaturated(character.Rarity);
        _image.Sprite = character.Image;
        // A character without a role hides the icon, so no blank image is left on the card.
        _roleIcon.SceneObject.SetActive(character.Role is not null);
        _roleIcon.Sprite = character.Role?.Icon;
        _iconBg.Color = configuration.GetRarityColor(character.Rarity);
        _iconBgGradient.Color = configuration.GetRarityColorSaturated(character.Rarity);
    }

    private void ShowStats(PlayerCharacter character)
    {
        // One power value feeds health, damage and level, so the three figures agree with each
        // other.
        var power = CharactersManager.Instance.GetCharacterPower(character);
        _health.Text = ShownStats.Health(character, power).ToString();
        _damage.Text = ShownStats.DamagePerSecond(character, power).ToString();
        _lvl.Text = power.ToString();
        _buyButton.SetCost(character.Cost, PriceTocklerButtonController.PriceCurrency.Energy);
    }

    private IEnumerator<Wait> TransparentRoutine()
    {
        while (_canvasGroup.Alpha > 0f)
        {
            // Unscaled time keeps the fade going while game time is slowed or stopped.
            _canvasGroup.Alpha = Maths.MoveTowards(_canvasGroup.Alpha, 0f, FadePerSecond * Time.UnscaledDeltaTime);
            yield return Wait.NextFrame;
        }

        // Once invisible, the card is switched off until the strip shows it again.
        SceneObject.SetActive(false);
    }
}
