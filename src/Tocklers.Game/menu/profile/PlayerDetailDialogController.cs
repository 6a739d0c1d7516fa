/*
 * Fills the profile window from one PlayerProfile, whoever it belongs to. ShowLocalPlayer fetches
 * the local profile and passes it to ShowPlayer, which writes the fields and leaves the level bar
 * to SetLevel. ShowPlayer also records in _showingLocalPlayer whether the profile is the local
 * one. That flag decides what the level bar shows and whether a nickname change redraws the
 * window, which listens for such changes only while enabled.
 */
namespace Tocklers.Game.Menu;

/// <summary>A player's public profile; the local player's also shows the way to the next level.</summary>
public sealed class PlayerDetailDialogController : TocklerUIWindow
{
    private const string Unknown = "---";

    [Authored] private Label _nickname = null!;
    [Authored] private Label _playerID = null!;
    [Authored] private Label _tocklers = null!;
    [Authored] private Label _stars = null!;
    [Authored] private Label _country = null!;
    [Authored] private Label _level = null!;
    [Authored] private Label _levelSliderText = null!;
    [Authored] private Label _missions = null!;
    [Authored] private Label _missionsRank = null!;
    [Authored] private Label _crystals = null!;
    [Authored] private Label _rewinds = null!;
    [Authored] private Image _flag = null!;
    [Authored] private Image _icon = null!;
    [Authored] private Slider _levelSlider = null!;
    [Authored] private SceneObject _copyButton = null!;

    private bool _showingLocalPlayer;

    private static LocalizationManager Texts => LocalizationManager.Instance;

    public void ShowLocalPlayer() => ShowPlayer(PlayerManager.Instance.GetLocalPlayerDetail());

    public void ShowPlayer(PlayerProfile profile)
    {
        // Set before SetLevel runs, because SetLevel reads it. The id decides, not the caller, so
        // the local player's profile is recognised even when it comes straight through ShowPlayer.
        _showingLocalPlayer = profile.PlayerId == SaveManager.Instance.GetSaveData().pid;
        SceneObject.SetActive(true);
        // A null or empty id shows the placeholder and hides the copy button, because CopyId takes
        // whatever text the label holds.
        bool hasId = !string.IsNullOrEmpty(profile.PlayerId);
        _playerID.Text = hasId ? profile.PlayerId! : Unknown;
        _copyButton.SetActive(hasId);
        _nickname.Text = profile.Nickname ?? "";
        _country.Text = profile.Country ?? "";
        _flag.Sprite = TocklerConfiguration.Instance.GetFlagByCountryCode(profile.Country);
        _icon.Sprite = TocklerConfiguration.Instance.IconsConfiguration.FindIconOrDefault(profile.Icon).Sprite;
        _tocklers.Text = Texts.FormatNumber(profile.Tocklers);
        _stars.Text = Texts.FormatNumber(profile.Stars);
        _crystals.Text = Texts.FormatNumber(profile.Crystals);
        _missions.Text = Texts.FormatNumber(profile.Missions);
        _rewinds.Text = Texts.FormatNumber(profile.Rewinds);
        // A rank of 3 shows as "3."; zero or less counts as no rank and shows the placeholder.
        _missionsRank.Text = profile.MissionsRank > 0 ? $"{profile.MissionsRank}." : Unknown;
        SetLevel(profile);
    }

    public void ChangeNickname() => MenuSceneController.MenuInstance!
        .OpenUIDialogWindow(TocklerConfiguration.Instance.UIScreensConfiguration.NicknameChange, loadingIndicator: false).Forget();

    public void CopyId()
    {
        App.SetClipboard(_playerID.Text);
        TocklerSceneController.Instance.ShowToastMessage(Texts.GetLocalizedString("ProfileIdCopied"), ToastType.SUCCESS);
    }

    public void Hide() => SceneObject.SetActive(false);

    protected override void OnEnable() => EventsManager.Instance.NicknameChanged += NicknameRefresh;

    protected override void OnDisable()
    {
        if (!TocklerSceneManager.IsQuittingOrRestarting())
        {
            EventsManager.Instance.NicknameChanged -= NicknameRefresh;
        }
    }

    private void NicknameRefresh()
    {
        // Another player's profile stays as it is; for the local player the whole profile is
        // fetched and drawn again.
        if (_showingLocalPlayer)
        {
            ShowLocalPlayer();
        }
    }

    /// <summary>
    /// The cases are tried in order. Another player gets an empty bar with the level as text,
    /// because the experience read here is the local player's own. The local player at MaxLevel
    /// gets a full bar, and below it the share earned: 150 of 600 gives 0.25 and "150/600". The
    /// float cast keeps the division from dropping to 0.
    /// </summary>
    private void SetLevel(PlayerProfile profile)
    {
        int earned = CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.EXPERIENCE);
        int needed = PlayerManager.Instance.GetExperienceForNextLevel();
        _level.Text = profile.Level.ToString();
        (_levelSlider.Value, _levelSliderText.Text) = (_showingLocalPlayer, profile.Level) switch
        {
            (false, _) => (0f, $"{Texts.GetLocalizedString("PlayerLevel")} {profile.Level}"),
            (_, PlayerManager.MaxLevel) => (1f, Texts.GetLocalizedString("Max Level")),
            _ => ((float)earned / needed, $"{earned}/{needed}"),
        };
    }
}
