/*
 * Fills a card from a character's fixed data and from the player's progress with it. Initialise
 * sets Character, which the other methods read, and ends in ShowUnlocked or ShowLocked for the
 * power and the bar. From Wake to OnDestroy the card listens for progress changes, and runs
 * Initialise again when its own character is the one that changed. Parts declared nullable may be
 * absent from a card and are then skipped.
 */
namespace Tocklers.Game.Menu;

/// <summary>One character's card: its picture, cost and power, and how near the next power is.</summary>
public sealed class CharacterCardController : Component
{
    // The bar starts under the badge at its left end and stops short of the right one until the last power.
    private const float EmptyBarFill = 0.13f;
    /// <summary>
    /// Added to the empty fill this gives 0.95, the most the bar shows below the maximum power.
    /// </summary>
    private const float BarFillRange = 0.82f;

    private static readonly Color LockedTint = new(0.15f, 0.15f, 0.15f, 0.7f);

    [Authored] private TocklerLocalizedText _name = null!;
    [Authored] private Label _power = null!;
    [Authored] private Label _price = null!;
    [Authored] private Image _image = null!;
    [Authored] private Image _gradient = null!;
    [Authored] private Image _glow = null!;
    [Authored] private Image _card = null!;
    [Authored] private Image? _slider;
    [Authored] private TocklerLocalizedText? _sliderText;
    [Authored] private Image _powerBadge = null!;
    [Authored] private Image? _levelImage;
    [Authored] private Image? _levelImage2;
    [Authored] private Color _upgradeColor;
    [Authored] private Color _upgradeColorExtra;
    [Authored] private Color _normalColor;
    [Authored] private Color _normalColorExtra;

    public PlayerCharacter Character { get; private set; } = null!;

    private static CharactersManager Progress => CharactersManager.Instance;

    /// <summary>
    /// Can be called again on the same card: every part that depends on the lock is set both ways,
    /// so nothing of the earlier state has to be cleared first.
    /// </summary>
    public void Initialise(PlayerCharacter character)
    {
        SceneObject.SetActive(true);
        Character = character;
        _name.SetText(character.CharacterName);
        _image.Sprite = character.Image;
        _price.Text = character.Cost.ToString();
        _card.Color = TocklerConfiguration.Instance.GetRarityColor(character.Rarity);
        _gradient.Color = TocklerConfiguration.Instance.GetRarityColorSaturated(character.Rarity);
        _glow.Color = TocklerConfiguration.Instance.GetRarityColorExtraSaturated(character.Rarity);

        bool unlocked = Progress.IsCharacterUnlocked(character);
        _glow.SceneObject.SetActive(unlocked);
        _powerBadge.SceneObject.SetActive(unlocked);
        _levelImage?.SceneObject.SetActive(unlocked);
        _image.Color = unlocked ? Color.White : LockedTint;
        if (unlocked)
        {
            ShowUnlocked();
        }
        else
        {
            ShowLocked();
        }
    }

    public void Clicked() => MenuSceneController.MenuInstance!.CharacterDetail.Show(Character);

    /// <summary>
    /// The event is static and outlives the card, so OnDestroy has to take the handler off again.
    /// </summary>
    protected override void Wake() => CharactersManager.OnCharacterProgressChanged += Refresh;

    protected override void OnDestroy() => CharactersManager.OnCharacterProgressChanged -= Refresh;

    private void Refresh(PlayerCharacter character)
    {
        // The event is raised with the character that changed, and every card hears it.
        if (character == Character)
        {
            Initialise(character);
        }
    }

    private void ShowUnlocked()
    {
        int power = Progress.GetCharacterPower(Character);
        int cards = Progress.GetCharacterCards(Character);
        int needed = Progress.GetCardsForNextPower(power, Character.Rarity);
        _power.Text = power.ToString();
        TintBar(canUpgrade: cards >= needed);
        if (power >= CharactersManager.MaxPower)
        {
            _slider?.FillAmount = 1f;
            _sliderText?.SetText(LocalizationManager.Instance.GetStringReference("Max Power"));
        }
        else
        {
            // The cast keeps the division from dropping the fraction: 5 of 20 cards fill 0.13 +
            // 0.82 * 0.25 = 0.335. Surplus cards are clamped, so 30 of 20 stop at 0.95, while the
            // text still reads 30/20.
            _slider?.FillAmount = EmptyBarFill + BarFillRange * Maths.Clamp01((float)cards / needed);
            _sliderText?.OverrideText($"{cards}/{needed}");
        }
    }

    private void ShowLocked()
    {
        // A locked character shows the default power of its rarity instead of one read from
        // progress.
        _power.Text = Progress.GetDefaultPower(Character.Rarity).ToString();
        _slider?.FillAmount = 0f;
        _sliderText?.SetText(LocalizationManager.Instance.GetStringReference("Locked"));
    }

    private void TintBar(bool canUpgrade)
    {
        Color color = canUpgrade ? _upgradeColor : _normalColor;
        _slider?.Color = color;
        _levelImage2?.Color = color;
        _levelImage?.Color = canUpgrade ? _upgradeColorExtra : _normalColorExtra;
    }
}
