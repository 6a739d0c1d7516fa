/*
 * Keeps a counter in step with the player's balance. While enabled it refreshes on each currency
 * or language change, and once on being enabled, to catch up with what it missed. Hard and soft
 * currency show a plain number, experience shows progress towards the next level.
 */
namespace Tocklers.Game.Menu;

/// <summary>Shows the balance of one currency; in the menu a click leads to its packs in the shop.</summary>
public sealed class CurrencyCounterController : Component
{
    [Authored] private CurrencyType _currency;
    [Authored] private Label _text = null!;
    [Authored] private Label? _text2;
    [Authored] private Slider? _slider;
    [Authored] private Image? _icon;

    public CurrencyType GetCurrencyType() => _currency;

    public Image? GetIcon() => _icon;

    /// <summary>
    /// Without a menu instance the click does nothing.
    /// </summary>
    public void Clicked() => MenuSceneController.MenuInstance?.GoToShopCurrency(_currency).Forget();

    public void Refresh()
    {
        // A currency other than these and experience leaves the text as it was authored.
        if (_currency is CurrencyType.HARD or CurrencyType.SOFT)
        {
            _text.Text = LocalizationManager.Instance.FormatNumber(CurrencyManager.Instance.GetCurrencyAmount(_currency));
        }
        else if (_currency == CurrencyType.EXPERIENCE)
        {
            ShowExperience();
        }
    }

    protected override void OnEnable()
    {
        EventsManager.Instance.OnCurrencyChanged += Refresh;
        LocalizationManager.OnLanguageChange += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        // This event is static and needs no instance, so it is released even while quitting,
        // unlike the one below.
        LocalizationManager.OnLanguageChange -= Refresh;
        if (!TocklerSceneManager.IsQuittingOrRestarting())
        {
            EventsManager.Instance.OnCurrencyChanged -= Refresh;
        }
    }

    private void ShowExperience()
    {
        var level = PlayerManager.Instance.GetPlayerLevel();
        var isMaxLevel = level >= PlayerManager.MaxLevel;
        // At the maximum level there is no next level to ask for, so 1 of 1 stands in and the
        // slider is full.
        var needed = isMaxLevel ? 1 : PlayerManager.Instance.GetExperienceForNextLevel();
        var earned = isMaxLevel ? 1 : CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.EXPERIENCE);

        _text.Text = isMaxLevel ? LocalizationManager.Instance.GetLocalizedString("Max Level") : $"{earned}/{needed}";
        _text2?.Text = level.ToString();
        _slider?.MaxValue = needed;
        _slider?.Value = earned;
    }
}
