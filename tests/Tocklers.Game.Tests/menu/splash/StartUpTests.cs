/*
 * Follows a start of the game from the age gate through guest, email or game services sign-in to
 * the first mission, including refusals, outages and forced updates. Most tests run against an
 * in-process backend whose answers can be made to fail; one starts a real server process and one a
 * socket that never replies. SignInByEmail and PlayAndBackUp prepare an account with known
 * progress, which a second game then has to find again. Restart keeps the data of a game, whereas
 * a new GameDriver stands for another device.
 */
using System.Net;
using System.Net.Sockets;

namespace Tocklers.Game.Tests;

public sealed class StartUpTests : IDisposable
{
    private const string Email = "pip@example.com";
    private const string Password = "popgun7";

    /// <summary>
    /// Each test gets its own backend, because xUnit creates a new instance per test. It outlives
    /// the games started on it, so an account made in one game can be found from the next.
    /// </summary>
    private readonly WatchedBackend _backend = new();

    [Fact]
    public void A_new_player_reaches_the_first_mission_as_a_guest_and_is_not_asked_again()
    {
        using var game = new GameDriver();
        game.RunUntil(() => game.CanClick("Terms"));
        Assert.False(game.CanClick("Confirm"));
        SaveManager.Instance.FlushSaves();
        game.PassAgeGate();

        game.Restart();
        // Guest can be clicked right after the restart, so the answers given at the age gate must
        // have been saved.
        game.Click("Guest");
        game.RunUntil(() => Scene.ActiveIndex == SceneIndex.Mission);
        var (account, nickname) = (game.Save.pid, game.Save.nickname);

        game.Restart();
        // Nothing is clicked after this restart: the known guest has to reach the mission unaided,
        // within two seconds.
        game.RunUntil(() => Scene.ActiveIndex == SceneIndex.Mission, seconds: 2f);
        Assert.NotNull(nickname);
        Assert.Equal((account, nickname, 2u), (game.Save.pid, game.Save.nickname, game.Save.stateVersion));
    }

    [Fact]
    public void An_email_account_brings_its_progress_to_another_data_folder_through_a_real_server()
    {
        var serverFolder = Directory.CreateTempSubdirectory("tocklers-server-");
        using (var server = new ServerProcess(serverFolder.FullName, ServerProcess.Unthrottled))
        {
            var options = new GameOptions { Server = server.Url };
            // The first game is already disposed when this returns, so level 4 and the 1234 coins
            // can reach the second one only through the server.
            var account = PlayAndBackUp(options);

            using var game = new GameDriver(options);
            SignInByEmail(game, "Login");
            Assert.Equal((account, 4, 1234), (game.Save.pid, game.Save.lvl, game.Save.sc));

            game.Restart();
            game.RunUntil(BackendManager.Instance.IsLoggedIn);
            Assert.Equal(account, game.Save.pid);
            // The password must show up neither in the server's output nor in the game's log.
            Assert.DoesNotContain(Password, server.Output + string.Join('\n', game.LogEntries));
        }

        // The folder can go only after the block above has ended the server process that works in
        // it.
        serverFolder.Delete(recursive: true);
    }

    [Fact]
    public void A_device_that_could_not_be_linked_is_asked_to_sign_in_again()
    {
        var account = PlayAndBackUp(_backend.Options);
        using var game = new GameDriver(_backend.Options);
        game.ExpectError("ustom id");
        // Signing in by email still succeeds, but the device stays unknown to the backend. The
        // restart therefore cannot sign in by device and shows the sign-in buttons again, while
        // the progress stays in the save.
        _backend.Fail<LinkDeviceRequest>();
        SignInByEmail(game, "Login");

        game.Restart();

        game.RunUntil(() => game.CanClick("Guest"), seconds: 2f);
        Assert.Equal((account, 4), (game.Save.pid, game.Save.lvl));
    }

    /// <summary>
    /// Six characters are too short to register, but at login the same password is merely wrong, so
    /// the length is judged only on registering. A missing email is reported before a missing
    /// password, and spaces alone count as missing.
    /// </summary>
    [Theory]
    [InlineData("Register", "new@example.com", "sixsix", "PasswordShort")]
    [InlineData("Register", "no address", Password, "InvalidMailPass")]
    [InlineData("Register", Email, Password, "AccountExists")]
    [InlineData("Login", Email, "sixsix", "PassMailMissmatch")]
    [InlineData("Login", Email, "not the one", "PassMailMissmatch")]
    [InlineData("Login", "", "", "EmailMissing")]
    [InlineData("Login", "  ", Password, "EmailMissing")]
    [InlineData("Login", Email, "", "PasswordMissing")]
    [InlineData("Register", "", "", "EmailMissing")]
    public void A_refused_email_says_why_and_can_be_tried_again(string button, string email, string password, string toastKey)
    {
        using var game = new GameDriver();
        game.ExpectError("with email failed");
        // The account is created straight on the backend, so that the rows about an existing
        // account or a wrong password have one to run into.
        TocklersGame.Services.Backend.SendAsync(new RegisterWithEmailRequest(Email, Password)).Forget();
        game.PassAgeGate();
        game.EnterCredentials(email, password);

        game.Click(button);

        var toast = TocklerSceneController.Instance.ToastMessageController!.GetComponentInChildren<Label>();
        Assert.Equal(LocalizationManager.Instance.GetLocalizedString(toastKey), toast?.Text);
        // The button must work again within a second, otherwise the player could not correct the
        // entry.
        game.RunUntil(() => game.CanClick(button), seconds: 1f);
    }

    [Theory]
    [InlineData("Login", BackendErrorCode.TooManyAttempts, "TooManyAttempts")]
    [InlineData("Register", BackendErrorCode.TooManyAttempts, "TooManyAttempts")]
    [InlineData("Register", BackendErrorCode.LimitReached, "AccountLimit")]
    public void A_limit_of_the_backend_is_told_as_such_and_not_as_a_lost_connection(string button, BackendErrorCode code, string toastKey)
    {
        using var game = new GameDriver(_backend.Options);
        game.ExpectError("with email failed");
        // Only the two email requests get the error code. Returning null lets other requests
        // through, so the refusal cannot come from an earlier step.
        _backend.Fault = request => request is SignInWithEmailRequest or RegisterWithEmailRequest ? code : null;
        game.PassAgeGate();
        game.EnterCredentials(Email, Password);

        game.Click(button);

        var toast = TocklerSceneController.Instance.ToastMessageController!.GetComponentInChildren<Label>();
        Assert.Equal(LocalizationManager.Instance.GetLocalizedString(toastKey), toast?.Text);
        Assert.DoesNotContain("connect", toast?.Text ?? "", StringComparison.OrdinalIgnoreCase);
    }

    [Theory]
    [InlineData(BackendErrorCode.LimitReached, "AccountLimit")]
    [InlineData(BackendErrorCode.TooManyAttempts, "TooManyAttempts")]
    public void A_guest_turned_away_by_a_limit_hears_why_and_may_still_play_offline(BackendErrorCode code, string textKey)
    {
        using var game = new GameDriver(_backend.Options);
        game.ExpectError("Login failure");
        // A guest signs in by device, so failing this one request is enough to turn the guest
        // away.
        _backend.Fault = request => request is SignInWithDeviceRequest ? code : null;
        game.PassAgeGate();

        game.Click("Guest");
        game.RunUntil(() => game.CanClick("Offline"));

        Assert.Equal((StringTable.Get("SignInRefusedTitle"), StringTable.Get(textKey)), (Shown("NetworkError/Title"), Shown("NetworkError/Text")));
        game.Click("Offline");
        game.RunUntil(() => Scene.ActiveIndex == SceneIndex.Mission);
    }

    [Fact]
    public void Game_services_find_the_same_account_after_the_save_is_deleted()
    {
        using var game = new GameDriver();
        game.PassAgeGate();
        game.Click("GameServices");
        game.RunUntil(() => Scene.ActiveIndex == SceneIndex.Mission);
        var (account, device) = (game.Save.pid, game.Save.cid);

        AccountManager.Instance.DeleteAccount();
        game.PassAgeGate();
        game.Click("GameServices");
        game.RunUntil(() => Scene.ActiveIndex == SceneIndex.Mission);

        Assert.Equal((account, true), (game.Save.pid, game.Save.googleLinked));
        // The deletion also replaced the device id, so the same account can only have been found
        // through game services.
        Assert.NotEqual(device, game.Save.cid);
    }

    [Theory]
    [InlineData("Retry", true)]
    [InlineData("Offline", false)]
    public void A_backend_that_is_down_can_be_retried_or_done_without(string button, bool signedIn)
    {
        using var game = new GameDriver(_backend.Options);
        game.ExpectError("Login failure");
        // The value 7 differs from the built-in 100, which shows in the last assertion whether the
        // remote values were loaded.
        _backend.WriteFile("remote-values.json", """{ "NoAdsHardC": 7 }""");
        _backend.Fail<IBackendRequest>();
        game.Save.lstLogin = 1;
        game.ChooseAge();
        game.Click("Confirm");
        game.RunUntil(() => game.CanClick(button));

        // The backend recovers before either button is clicked. Offline must still leave the
        // player signed out and on the built-in values, so the choice decides and not the state of
        // the backend.
        _backend.Recover();
        game.Click(button);
        game.RunUntil(() => Scene.ActiveIndex == SceneIndex.Mission);

        Assert.Equal(signedIn, BackendManager.Instance.IsLoggedIn());
        Assert.Equal(signedIn ? 7 : 100, RemoteConfigManager.Instance.GetIntValue(RemoteConfigManager.NO_ADS_HARD_CURRENCY));
    }

    [Fact]
    public void A_server_that_never_answers_is_given_up_on_while_the_game_runs_on()
    {
        // Port 0 lets the system pick a free port, which can be read from LocalEndpoint only after
        // Start. Connections succeed but nothing ever answers, so only the one-second time-out can
        // end the request.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var server = new Uri($"http://{silent.LocalEndpoint}");
        using var game = new GameDriver(new GameOptions
        {
            Server = server,
            CreateServices = options => new ExternalServices(options,
                new RemoteBackend(server, options.Settings.TitleId) { Timeout = TimeSpan.FromSeconds(1) }),
        });
        game.ExpectError("Login failure");
        game.Save.lstLogin = 1;
        game.ChooseAge();
        game.Click("Confirm");

        // The game runs some fifteen times faster than the server's clock, which the time-out reads.
        game.RunUntil(() => game.CanClick("Offline"), seconds: 60f);

        game.Click("Offline");
        game.RunUntil(() => Scene.ActiveIndex == SceneIndex.Mission);
    }

    /// <summary>
    /// Version 999 is above the running game and 0.9 is not. With 0.9 as the minimum the update is
    /// only offered; with 999 it is forced.
    /// </summary>
    [Theory]
    [InlineData("""{ "MinVersion": "0.9", "CurrentVersion": "999" }""", false)]
    [InlineData("""{ "MinVersion": "999", "CurrentVersion": "999" }""", true)]
    public void An_update_is_offered_above_the_curtain_and_only_a_forced_one_stops_the_game(string titleData, bool forced)
    {
        _backend.WriteFile("title-data.json", titleData);
        using var game = new GameDriver(_backend.Options);
        game.PassAgeGate();
        game.Click("Guest");
        game.Run(1f);

        game.Click("Download");
        // Escape and the click in the corner both try to dismiss the offer. That lets an optional
        // update go on to the mission, while a forced one keeps the game on the splash scene.
        game.Press(Key.Escape);
        game.Click(new Vector2(5f, 5f));
        game.Run(2f);

        Assert.Equal([TocklersGame.Services.Settings.DownloadUrl], game.Host.OpenedUrls);
        Assert.Equal(forced ? SceneIndex.Splash : SceneIndex.Mission, Scene.ActiveIndex);
    }

    public void Dispose() => _backend.Dispose();

    /// <summary>
    /// Goes from the age gate to the first scene after the splash, by registering or logging in as
    /// the button says. The limit is generous because a real server answers in its own time while
    /// the game's clock runs ahead.
    /// </summary>
    private static void SignInByEmail(GameDriver game, string button)
    {
        game.PassAgeGate();
        game.EnterCredentials(Email, Password);
        game.Click(button);
        game.RunUntil(() => Scene.ActiveIndex != SceneIndex.Splash, seconds: 600f);
    }

    /// <summary>
    /// Registers the shared email account, gives it known progress and returns its id once the
    /// backend holds a copy. Waiting for that copy matters, because the game is disposed on return
    /// and a backup still under way could be lost. The email must not be registered on that backend
    /// yet.
    /// </summary>
    private static string? PlayAndBackUp(GameOptions options)
    {
        using var game = new GameDriver(options);
        SignInByEmail(game, "Register");
        game.RunUntil(BackendManager.Instance.HasSafeTime);
        (game.Save.lvl, game.Save.sc, game.Save.ptMins) = (4, 1234, 30);

        // The first call copes with the jump from the test's calendar to the backend's.
        BackendManager.Instance.BackupSave();
        game.Step(TimeSpan.FromMinutes(11));
        BackendManager.Instance.BackupSave();
        game.RunUntil(() => HasCloudCopy(game));
        return game.Save.pid;
    }

    /// <summary>
    /// Asks the backend itself, by signing in with the device id from the save and looking for
    /// stored player data. Running the game until the task completes keeps Result from blocking.
    /// The device must already be linked, as a refused sign-in has no value to read.
    /// </summary>
    private static bool HasCloudCopy(GameDriver game)
    {
        var signIn = TocklersGame.Services.Backend.SendAsync(
            new SignInWithDeviceRequest(new Device(game.Save.cid!, new Location(null, null))));
        game.RunUntil(() => signIn.IsCompleted);
        return signIn.Result.Value!.PlayerData.Count > 0;
    }

    /// <summary>
    /// Works only while the splash scene is loaded, and throws if the path or its label is missing.
    /// </summary>
    private static string Shown(string path) => Scene.Find<SplashSceneController>()!.Transform.Find(path)!.RequireComponent<Label>().Text;
}
