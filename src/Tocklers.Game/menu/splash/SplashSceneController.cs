/*
 * Runs the start-up as one chain: Start prepares configuration and sound, StartAsync waits for the
 * scene manager, and SplashRoutine goes through its steps in order until EnterGame leaves the
 * scene. The sign-in buttons only start a login; the routine goes on when it sees the backend
 * logged in or offline mode chosen. A sign-in button also raises a curtain, which EndSignIn,
 * LoginFailedConnection or CloseSignIn lowers again.
 */
namespace Tocklers.Game.Menu;

/// <summary>Takes the game from a cold start through age gate, sign-in and version check to the first mission or the menu.</summary>
public sealed class SplashSceneController : TocklerSceneController
{
    private const float RetryDelaySeconds = 3f;

    [Authored] private SceneObject _signInPanel = null!;
    [Authored] private SceneObject _errorNetwork = null!;
    [Authored] private SceneObject _emailLogin = null!;
    [Authored] private LoadingBarController _loadingBar = null!;
    [Authored] private SceneObject _saveNotice = null!;
    [Authored] private TocklerLocalizedText _saveNoticeText = null!;
    [Authored] private TocklerLocalizedText _errorNetworkTitle = null!;
    [Authored] private TocklerLocalizedText _errorNetworkText = null!;

    private ForcedUpdateDialogController _updateDialog = null!;

    /// <summary>
    /// Static, so that it outlives this scene; EnterGame sets it just before leaving.
    /// </summary>
    public static bool PassedSplashScreen { get; set; }

    public static SplashSceneController? SplashInstance => Instance.OrNull() as SplashSceneController;

    /// <summary>
    /// An age of 0 means that the player has not answered yet.
    /// </summary>
    private static bool HasAge => SaveManager.Instance.GetSaveData().age > 0;

    public override bool IsInGame() => false;

    public void LoginGuestClicked()
    {
        if (TryRaiseCurtain())
        {
            AnalyticsManager.Instance.DebugLog("Clicked guest login.");
            // Only a failure calls back. A success is noticed by SplashRoutine, which watches
            // IsLoggedIn.
            AccountManager.Instance.LoginWithLocalId(LoginFailedConnection);
        }
    }

    public void LoginGuestSSOClicked()
    {
        if (TryRaiseCurtain())
        {
            AccountManager.Instance.LoginWithSSO(LoginWithSSOFinished);
        }
    }

    public void LoginMailClicked() => _emailLogin.SetActive(true);

    public void PlayOffline()
    {
        _errorNetwork.SetActive(false);
        // Offline mode is the other condition that SplashRoutine waits for, so this lets start-up
        // go on without a login.
        AccountManager.Instance.PlayOffline();
    }

    public void SaveNoticeRead() => _saveNotice.SetActive(false);

    public void Retry()
    {
        _errorNetwork.SetActive(false);
        _loadingBar.SetProgress(0f);
        // Opens the splash screen anew instead of repeating the login alone, so the whole chain
        // runs again. Steps already settled in the save, such as the age, pass at once.
        CallLater(RetryFinal, RetryDelaySeconds);
    }

    /// <summary>Covers the screen for a sign-in. False while one is under way, so that a double click signs in once.</summary>
    public bool TryRaiseCurtain()
    {
        // A finished login counts too, because the sign-in buttons stay until CloseSignIn runs at
        // least a frame later.
        if (CurrentlyLoading || BackendManager.Instance.IsLoggedIn())
        {
            return false;
        }

        StartLoadingIndicator().Forget();
        return true;
    }

    /// <summary>Lifts the curtain after a sign-in, and shows the text of <paramref name="errorKey"/> if there is one.</summary>
    public void EndSignIn(string? errorKey)
    {
        StopLoadingIndicator();
        if (errorKey is not null)
        {
            ShowToastMessage(LocalizationManager.Instance.GetLocalizedString(errorKey), ToastType.ERROR);
        }
    }

    protected override void Wake()
    {
        base.Wake();
        // Inactive children are included, so that the dialog is found while it is hidden.
        _updateDialog = GetComponentInChildren<ForcedUpdateDialogController>(includeInactive: true)!;
        BaseTocklerIdConfig<AICharacterModification>.Initialise();
    }

    protected override void Start()
    {
        base.Start();
        // A restart ends here, so the flag is cleared before configuration and sound are set up.
        TocklerSceneManager.Restarting = false;
        InitialiseStuff();
        StartAsync().Forget();
    }

    private static void InitialiseStuff()
    {
        TocklerConfiguration.Instance.InitialiseStuff();
        AudioManager.Instance.Initialize();
    }

    private async Task StartAsync()
    {
        // Stays hidden until StartSignIn finds no local account to use.
        _signInPanel.SetActive(false);
        _loadingBar.SetProgress(0.25f);
        await TocklerSceneManager.Instance.InitializeAsync();
        StartRoutine(SplashRoutine());
    }

    private IEnumerator<Wait> SplashRoutine()
    {
        yield return Wait.NextFrame;
        yield return Wait.For(SaveNoticeRoutine());
        yield return Wait.For(AgeSelectionRoutine());
        yield return Wait.For(ConsentRoutine());

        StartServiceClients();
        StartSignIn();
        // There is no time limit: after a failed login the routine waits here until the player
        // retries or plays offline.
        yield return Wait.Until(() => BackendManager.Instance.IsLoggedIn() || AccountManager.Instance.IsInOfflineMode());

        MissionsManager.CheckInvalidLevelAndFix();
        yield return Wait.NextFrame;

        CloseSignIn();
        yield return Wait.NextFrame;
        yield return Wait.For(OutdatedClientRoutine());

        StartManagers();
        // Leaves the full bar on screen for a frame before EnterGame hides it.
        yield return Wait.NextFrame;

        EnterGame();
    }

    private IEnumerator<Wait> SaveNoticeRoutine()
    {
        if (SaveNotice.Describe() is not { } notice)
        {
            yield break;
        }

        Log.Warning($"Save notice shown - {notice}");
        _saveNoticeText.OverrideText(notice);
        _saveNotice.SetActive(true);
        // SaveNoticeRead hides the notice, and that is the signal to go on.
        yield return Wait.Until(() => !_saveNotice.ActiveSelf);
    }

    private IEnumerator<Wait> AgeSelectionRoutine()
    {
        if (HasAge)
        {
            yield break;
        }

        _loadingBar.Hide();
        UIScreensManager.Instance.InstantiateScreenObject(TocklerConfiguration.Instance.UIScreensConfiguration.AgeSelection).Forget();
        // The dialog reports nothing back; its Confirm writes the age into the save, where HasAge
        // finds it.
        yield return Wait.Until(() => HasAge);
        _loadingBar.SetProgress(0.2f);
    }

    private static IEnumerator<Wait> ConsentRoutine()
    {
        var consent = TocklersGame.Services.Consent;
        // The consent information is updated before the form is asked for, and each step ends
        // before the next begins.
        yield return ConsentStep(consent.UpdateInformationAsync, "Consent update failed:");
        yield return ConsentStep(consent.ShowFormIfRequiredAsync, "Consent form failed:");
    }

    // However a step ends, even by an exception, start-up goes on.
    private static Wait ConsentStep(Func<Task<ConsentError?>> step, string failure)
    {
        var task = RunAsync();
        task.Forget();
        // A task that failed or was cancelled is completed as well. Only its state is read, so its
        // exception does not reach the routine.
        return Wait.Until(() => task.IsCompleted);

        async Task RunAsync()
        {
            if (await step() is { } error)
            {
                Log.Error($"{failure} {error.Code} - {error.Message}");
            }
        }
    }

    /// <summary>
    /// Called after the consent steps, so that analytics and the other clients do not start while
    /// the player is still being asked.
    /// </summary>
    private static void StartServiceClients()
    {
        PerformanceManager.Instance.Initialise();
        CloudServicesManager.Instance.Initialise();
        SecondaryAnalyticsManager.Instance.Initialise();
        AnalyticsManager.Instance.Initialise();
        GameServicesManager.Instance.Initialise();
    }

    private void StartSignIn()
    {
        // A known local account signs in without a click, and the loading bar stays. Otherwise the
        // panel takes the bar's place and the player chooses.
        if (AccountManager.Instance.HasLocalIdAccount())
        {
            AccountManager.Instance.LoginWithLocalId(LoginFailedConnection);
            return;
        }

        _signInPanel.SetActive(true);
        _loadingBar.Hide();
    }

    private void LoginWithSSOFinished(bool success)
    {
        // A success needs nothing here, because SplashRoutine sees the login and CloseSignIn
        // lowers the curtain.
        if (!success)
        {
            EndSignIn("ConnectionError");
        }
    }

    private void LoginFailedConnection()
    {
        // The answer can arrive after this scene is gone, when there is no panel left to show.
        if (!this.Exists())
        {
            return;
        }

        _loadingBar.Hide();
        StopLoadingIndicator();
        _signInPanel.SetActive(false);

        // The backend in the game's own process keeps its accounts in the data folder, so that is where it fails first.
        if (SaveNotice.UnwritableFolder is { } folder)
        {
            _errorNetworkTitle.OverrideText(LocalizationManager.Instance.GetLocalizedString("DataFolderErrorTitle"));
            _errorNetworkText.OverrideText(SaveNotice.Format("DataFolderErrorText", folder));
        }
        else if (BackendManager.Instance.SignInRefusal is { } refusal)
        {
            _errorNetworkTitle.OverrideText(LocalizationManager.Instance.GetLocalizedString("SignInRefusedTitle"));
            _errorNetworkText.OverrideText(LocalizationManager.Instance.GetLocalizedString(refusal));
        }

        // The texts are replaced for the two causes above only; after any other failure the panel
        // appears with the texts it has.
        _errorNetwork.SetActive(true);
    }

    private static void RetryFinal() => TocklerSceneManager.Instance.OpenSplashScreen();

    private void CloseSignIn()
    {
        // Also brings the bar back, which StartSignIn or a failed login may have hidden.
        _loadingBar.SetProgress(0.7f);
        AnalyticsManager.Instance.DebugLog("Splash login done.");
        _signInPanel.SetActive(false);
        _emailLogin.SetActive(false);

        // The update dialog would open beneath the curtain that a sign-in button raised.
        StopLoadingIndicator();
    }

    private IEnumerator<Wait> OutdatedClientRoutine()
    {
        Log.Info($"Current version - {App.Version}");
        // Offline play skips the check, so that not even a forced update stops it.
        if (AccountManager.Instance.IsInOfflineMode())
        {
            yield break;
        }

        // The minimum comes first, so a client behind both versions gets the forced dialog. For a
        // running 1.2, a minimum of 1.3 forces the update, while a minimum of 1.1 with a current
        // 1.3 only suggests it.
        if (NewerVersion("MinVersion") is { } minimum)
        {
            Log.Info($"New forced version detected - {minimum} vs {App.Version}");
            _updateDialog.Show(forced: true);
        }
        else if (NewerVersion("CurrentVersion") is { } current)
        {
            Log.Info($"New version detected - {current} vs {App.Version}");
            _updateDialog.Show(forced: false);
        }

        // A forced dialog cannot be closed, so start-up stays in this loop. An optional one lets
        // it go on once closed.
        while (_updateDialog.SceneObject.ActiveSelf)
        {
            yield return Wait.NextFrame;
        }
    }

    /// <summary>
    /// Null if the title data lacks the key or its version is not newer than the running one, so a
    /// missing entry asks for no update.
    /// </summary>
    private static string? NewerVersion(string titleKey) =>
        BackendManager.Instance.TitleData.TryGetValue(titleKey, out var version) && VersionUtils.Compare(version, App.Version, true) > 0
            ? version
            : null;

    private void StartManagers()
    {
        // This method does not yield, so the targets below 1 are replaced before the bar's next
        // Update; only the last is drawn, at once.
        _loadingBar.SetProgress(0.75f);
        CharactersManager.Instance.Init();
        PlayerManager.Instance.Init();
        ActivityManager.Instance.SplashFinished();
        RewardsManager.Instance.Init();

        _loadingBar.SetProgress(0.8f);
        QuestsManager.Instance.Init();
        PlayerIconManager.Instance.Init();

        _loadingBar.SetProgress(0.9f);
        AdManager.Instance.Initialise();

        _loadingBar.SetProgress(1f);
        AudioManager.Instance.LoadingComplete();
    }

    private void EnterGame()
    {
        PassedSplashScreen = true;
        _loadingBar.Hide();
        AnalyticsManager.Instance.DebugLog("Splash routine done.");
        // A player whom the tutorial sends straight into a mission skips the menu.
        if (TutorialManager.Instance.GoDirectlyToMission())
        {
            MatchManager.Instance.StartMatch(MatchType.MISSION);
        }
        else
        {
            TocklerSceneManager.Instance.OpenMenu();
        }
    }
}
