/*
 * Shows one character's details and carries out its upgrade. Show sets Character, activates the
 * panel, and fills the header once and the changing parts through Refresh. Power, cards and price
 * are not stored but read from the managers at each use, so a Refresh is enough to bring the panel
 * up to date. While the panel is active, a currency change triggers that Refresh, and a move to
 * another menu panel hides it. An upgrade goes through Show again, so the new values appear at
 * once.
 */
namespace Tocklers.Game.Menu;

/// <summary>One character up close: its stats and cards, its upgrade, and the way to the showroom.</summary>
public sealed class CharacterDetailPanelController : Component
{
    /// <summary>
    /// The try button appears once the current mission count reaches this number.
    /// </summary>
    private const int MissionsToUnlockTrying = 5;
    private const float ShownSpeedFactor = 10f;

    private static readonly LocalizedString HealthCaption = new("StatHealth");
    private static readonly LocalizedString HealthAndShieldCaption = new("StatHealthAndShield");

    [Authored] private Image _characterIcon = null!;
    [Authored] private Image _topImage = null!;
    [Authored] private Image _topImageGradient = null!;
    [Authored] private Label _rarityText = null!;
    [Authored] private TocklerLocalizedText _name = null!;
    [Authored] private Label _power = null!;
    [Authored] private TocklerLocalizedText _description = null!;
    [Authored] private Image _roleIcon = null!;
    [Authored] private Image _abilityIcon = null!;
    [Authored] private Slider _cardsSlider = null!;
    [Authored] private Image _sliderImage = null!;
    [Authored] private Image _levelImage = null!;
    [Authored] private Image _levelImage2 = null!;
    [Authored] private Label _cardsSliderText = null!;
    [Authored] private Color _normalColor;
    [Authored] private Color _normalColorExtra;
    [Authored] private Color _upgradeColor;
    [Authored] private Color _upgradeColorExtra;
    [Authored] private Color _maxColor;
    [Authored] private Color _maxColorExtra;
    [Authored] private Label _hpText = null!;
    [Authored] private TocklerLocalizedText _hpCaption = null!;
    [Authored] private Label _speedText = null!;
    [Authored] private Label _damageText = null!;
    [Authored] private Label _energyText = null!;
    [Authored] private List<SceneObject> _upgradeParticles = null!;
    [Authored] private SceneObject _buttons = null!;
    [Authored] private SceneObject _lockedHint = null!;
    [Authored] private SceneObject _tryButton = null!;
    [Authored] private SceneObject _upgradeIndicator = null!;

    /// <summary>Lies over the upgrade button while it is greyed out, to say why.</summary>
    [Authored] private SceneObject _upgradeRefusal = null!;

    /// <summary>On the object that holds the upgrade button.</summary>
    [Authored] private ScaleAnimation _upgradeScaleAnimation = null!;

    [Authored] public PriceTocklerButtonController UpgradeButton { get; private set; } = null!;

    [Authored] public TocklerButtonController CloseButton { get; private set; } = null!;

    public PlayerCharacter Character { get; private set; } = null!;

    public bool IsShown => SceneObject.ActiveSelf;

    private static CharactersManager Progress => CharactersManager.Instance;

    private int Power => Progress.GetCharacterPower(Character);

    private int Cards => Progress.GetCharacterCards(Character);

    private int CardsNeeded => Progress.GetCardsForNextPower(Power, Character.Rarity);

    private int Price => Progress.GetSoftCurrencyForNextPower(Power);

    /// <summary>
    /// Cards are compared last, so the need for a next power is not looked up for a locked
    /// character or at the maximum power. Price plays no part here: a character can be upgradable
    /// while the player is short of currency, and CanPay covers that case.
    /// </summary>
    private bool IsUpgradable => Progress.IsCharacterUnlocked(Character) && Power < CharactersManager.MaxPower && Cards >= CardsNeeded;

    private bool CanPay => CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.SOFT) >= Price;

    /// <summary>
    /// Character has to be set first, since the header and Refresh read it. The effects are
    /// switched off before the panel appears, so that those of an earlier upgrade are not shown
    /// again.
    /// </summary>
    public void Show(PlayerCharacter character)
    {
        Character = character;
        _upgradeParticles.ForEach(effect => effect.SetActive(false));
        SceneObject.SetActive(true);
        ShowHeader();
        Refresh();
    }

    public void Hide() => SceneObject.SetActive(false);

    public void UpgradeClicked()
    {
        if (!IsUpgradable)
        {
            return;
        }

        // Being short of soft currency is answered with a dialog instead of silence, which is why
        // Refresh leaves the button enabled in that case.
        if (!CanPay)
        {
            MenuSceneController.MenuInstance!.LowCurrencyDialog.Initialise(CurrencyType.SOFT, onShopAction: null);
            return;
        }

        Progress.UpgradeCharacter(Character);
        Show(Character);
        // Show has just switched the effects off, so switching them on here, after it, makes them
        // start afresh on every upgrade.
        _upgradeParticles.ForEach(effect => effect.SetActive(true));
        AudioManager.Instance.CharacterUpgrade();
    }

    public void UpgradeRefusedClicked()
    {
        // Names the cards still missing: with 7 of 10 the text is given 3.
        string text = new LocalizedString("UpgradeNeedsCards").With(new Dictionary<string, string> { ["cards"] = $"{CardsNeeded - Cards}" }).Text;
        MenuSceneController.MenuInstance!.ShowToastMessage(text, ToastType.NEUTRAL);
    }

    public void TryClicked()
    {
        // The character is put in place before the match starts, so that the showroom can find it
        // from the beginning.
        ActivityManager.Instance.CurrentCharacter = Character;
        MatchManager.Instance.StartMatch(MatchType.SHOWROOM);
    }

    /// <summary>
    /// Subscribing here and not in Show ties the handlers to the panel's active time, so a hidden
    /// panel does no work on currency changes.
    /// </summary>
    protected override void OnEnable()
    {
        EventsManager.Instance.OnCurrencyChanged += Refresh;
        EventsManager.Instance.OnMenuPanelChanged += MenuPanelChanged;
    }

    protected override void OnDisable()
    {
        // While the game quits or restarts, the events manager is left alone.
        if (!TocklerSceneManager.IsQuittingOrRestarting())
        {
            EventsManager.Instance.OnCurrencyChanged -= Refresh;
            EventsManager.Instance.OnMenuPanelChanged -= MenuPanelChanged;
        }
    }

    // The top bar and the low-currency dialog lead to the shop, which this panel would cover.
    private void MenuPanelChanged(int panel)
    {
        if (panel != (int)MenuSceneController.MenuPanel.CHARACTERS)
        {
            Hide();
        }
    }

    private void ShowHeader()
    {
        _characterIcon.Sprite = Character.Image;
        _roleIcon.Sprite = Character.Role.Icon;
        // A character without an ability image shows its role's icon in both places.
        _abilityIcon.Sprite = Character.AbilityImage ?? Character.Role.Icon;
        _name.SetText(Character.CharacterName);
        _description.SetText(Character.Description);
        _rarityText.Text = LocalizationManager.Instance.GetRarityText(Character.Rarity);
        _rarityText.Color = TocklerConfiguration.Instance.GetRarityColorExtraSaturated(Character.Rarity);
        _topImage.Color = TocklerConfiguration.Instance.GetRarityColor(Character.Rarity);
        _topImageGradient.Color = TocklerConfiguration.Instance.GetRarityColorSaturated(Character.Rarity);
    }

    private void Refresh()
    {
        bool unlocked = Progress.IsCharacterUnlocked(Character);
        _power.Text = Power.ToString();
        _lockedHint.SetActive(!unlocked);
        _tryButton.SetActive(MissionsManager.GetCurrentMissionCount() >= MissionsToUnlockTrying);
        ShowStats(Power, IsUpgradable);
        ShowUpgrade(unlocked);
        // Reads the active flags that the try button and ShowUpgrade have just been given, so it
        // must stay below both. An unlocked character at maximum power keeps the row only if
        // trying is open.
        _buttons.SetActive(unlocked && (_tryButton.ActiveSelf || _upgradeScaleAnimation.SceneObject.ActiveSelf));
        if (unlocked)
        {
            SetUnlocked();
        }
        else
        {
            ShowCards(0f, LocalizationManager.Instance.GetLocalizedString("Locked"), _normalColor, _normalColorExtra);
        }
    }

    private void SetUnlocked()
    {
        // The maximum is handled first, so no card requirement is needed for a power that does not
        // exist.
        if (Power >= CharactersManager.MaxPower)
        {
            ShowCards(1f, LocalizationManager.Instance.GetLocalizedString("Max Power"), _maxColor, _maxColorExtra);
            return;
        }

        (Color color, Color extra) = IsUpgradable ? (_upgradeColor, _upgradeColorExtra) : (_normalColor, _normalColorExtra);
        // With 5 of 20 cards the share is 0.25; without the cast, integer division would make it
        // 0.
        ShowCards((float)Cards / CardsNeeded, $"{Cards}/{CardsNeeded}", color, extra);
    }

    private void ShowCards(float share, string text, Color color, Color extra)
    {
        _cardsSlider.Value = share;
        _cardsSliderText.Text = text;
        _levelImage.Color = color;
        _levelImage2.Color = _sliderImage.Color = extra;
    }

    private void ShowUpgrade(bool unlocked)
    {
        bool belowMax = unlocked && Power < CharactersManager.MaxPower;
        _upgradeIndicator.SetActive(IsUpgradable);
        // Shown only when cards are missing. A lack of currency leaves it hidden, so the click
        // reaches the upgrade button.
        _upgradeRefusal.SetActive(belowMax && !IsUpgradable);
        _upgradeScaleAnimation.SceneObject.SetActive(belowMax);
        _upgradeScaleAnimation.Enabled = IsUpgradable;
        // An animation that is stopped halfway would leave the button at an odd size, so the scale
        // is put back to one.
        _upgradeScaleAnimation.Transform.LocalScale = Vector3.One;
        UpgradeButton.SetCost(Price, PriceTocklerButtonController.PriceCurrency.Soft);
        UpgradeButton.EnableButton();
        // Marks the price only when currency is the one thing missing; with cards missing, the
        // button is disabled below instead.
        UpgradeButton.SetPriceLocked(IsUpgradable && !CanPay);
        if (!IsUpgradable)
        {
            UpgradeButton.DisableButton();
        }
    }

    private void ShowStats(int power, bool upgradable)
    {
        // The lambda's own parameter hides the method's, because Describe calls it for the present
        // power and, if upgradable, for the next one. Health of 100 now and 112 after reads 100
        // followed by a coloured +12.
        _hpText.Text = Describe(power => ShownStats.Health(Character, power));
        _hpCaption.SetText(ShownStats.HasShield(Character) ? HealthAndShieldCaption : HealthCaption);
        _damageText.Text = Describe(power => ShownStats.DamagePerSecond(Character, power));
        // The cast cuts the fraction off: a speed of 3.25 is shown as 32.
        _speedText.Text = ((int)(Character.Speed * ShownSpeedFactor)).ToString();
        _energyText.Text = Character.Cost.ToString();

        // The gain is what the number will read after the upgrade, less what it reads now.
        string Describe(Func<int, int> stat) => upgradable
            ? $"{stat(power)}<color={_upgradeColorExtra.ToHex()}>+{stat(power + 1) - stat(power)}</color>"
            : $"{stat(power)}";
    }
}
