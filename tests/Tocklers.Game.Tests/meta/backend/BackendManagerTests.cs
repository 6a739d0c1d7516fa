/*
 * Tests sign-in, server time, backups, nicknames, account linking and the profile cache against a
 * local backend that WatchedBackend wraps to record requests and make them fail. The backend has a
 * ManualClock of its own, set far from the game's time, so a test can tell whose time it got and
 * must advance both clocks when both sides are to age. SignIn opens the tests that need an
 * account. Calling it again in the same test makes the game take in the cloud copy once more.
 */
using Newtonsoft.Json.Linq;

namespace Tocklers.Game.Tests;

public sealed class BackendManagerTests : IDisposable
{
    private static readonly DateTimeOffset BackendNow = new(2031, 7, 1, 8, 0, 0, TimeSpan.Zero);

    private readonly ManualClock _backendClock = new(BackendNow);
    private readonly WatchedBackend _backend;
    private readonly GameDriver _game;

    public BackendManagerTests()
    {
        _backend = new WatchedBackend { Clock = _backendClock };
        _game = TestGame.Bare(_backend.Options);
    }

    private static BackendManager Manager => BackendManager.Instance;

    [Fact]
    public void The_device_clock_stands_in_until_the_backend_tells_its_time()
    {
        _game.ExpectError("Error getting server time: ");
        _backend.Fail<GetTimeRequest>();
        SignIn();
        // Long enough for the first request and one retry to fail, which leaves the third to
        // succeed after Recover.
        _game.Run(16f);
        Assert.Equal((false, Time.UtcNow), (Manager.HasSafeTime(), Manager.GetSafeTime()));

        _backend.Recover();
        _game.RunUntil(Manager.HasSafeTime, 15f);
        // The backend's clock is not moved here, so these two hours have to come from the game's
        // own time, added to the answer it got. The request count below shows that it did not ask
        // again.
        _game.Step(TimeSpan.FromHours(2));

        Assert.Equal(BackendNow.UtcDateTime.AddHours(2), Manager.GetSafeTime(), TimeSpan.FromSeconds(1));
        Assert.Equal(3, _backend.Requests.OfType<GetTimeRequest>().Count());
    }

    [Fact]
    public void Backups_keep_ten_minutes_apart_and_never_carry_the_device_id()
    {
        SignIn();
        List<int> uploads = [];
        // These are gaps, so the calls come at minutes 0, 2, 9 and 11. Only the first and the last
        // are ten minutes from the upload before, hence the counts 1, 1, 1, 2.
        foreach (var minutes in (int[])[0, 2, 7, 2])
        {
            _game.Step(TimeSpan.FromMinutes(minutes));
            Manager.BackupSave();
            uploads.Add(_backend.Requests.OfType<SetPlayerDataRequest>().Count());
        }

        var copy = _backend.Requests.OfType<SetPlayerDataRequest>().Last();
        Assert.Equal([1, 1, 1, 2], uploads);
        // The device id is blank in the copy only; the save itself must still hold its 32
        // characters.
        Assert.Equal(("savo", "", _game.Save.pid),
            (copy.Key, (string?)JObject.Parse(copy.Value)["cid"], (string?)JObject.Parse(copy.Value)["pid"]));
        Assert.Equal(32, _game.Save.cid!.Length);
        Assert.Equal(_game.Save.nickname, (string?)JObject.Parse(_backend.Requests.OfType<SetAvatarRequest>().Last().Avatar)["n"]);
    }

    [Fact]
    public void A_taken_nickname_is_drawn_again_or_reported()
    {
        _game.ExpectError("Nickname change failed - ");
        // A request is recorded before Fault is asked, so the count includes the current one.
        // Names 1 and 2 are refused during sign-in and 3 is accepted; then 4 is "Taken" and 5 is
        // "Cuckoo".
        _backend.Fault = request =>
            request is SetDisplayNameRequest && _backend.Requests.OfType<SetDisplayNameRequest>().Count() is 1 or 2 or 4
                ? BackendErrorCode.NameTaken : null;
        SignIn();
        Assert.Matches(@"^[A-Za-z]+\d{3}1?\d$", _game.Save.nickname);

        List<BackendManager.NicknameChangeResult> results = [];
        // A playtime of 40 minutes lets the last assertion see that the change was stamped with
        // it.
        _game.Save.ptMins = 40;
        Manager.ChangeNickname("Taken", results.Add);
        Manager.ChangeNickname("Cuckoo", results.Add);

        Assert.Equal([BackendManager.NicknameChangeResult.TAKEN, BackendManager.NicknameChangeResult.OK], results);
        Assert.Equal(("Cuckoo", 40), (_game.Save.nickname, _game.Save.lasNicknameChangePlaytime));
    }

    [Fact]
    public void An_old_backup_brings_progress_but_not_its_old_nickname()
    {
        SignIn();
        (_game.Save.lvl, _game.Save.ptMins) = (7, 90);
        // The copy goes up before the rename, so it holds level 7 together with the old nickname.
        Manager.BackupSave();
        Manager.ChangeNickname("Renamed", _ => { });
        (_game.Save.lvl, _game.Save.ptMins) = (1, 0);

        // The local save is now behind the copy in level and playtime, so this sign-in brings
        // level 7 back, but the name must stay the one known to the account.
        SignIn();

        Assert.Equal((7, "Renamed", "US"), (_game.Save.lvl, _game.Save.nickname, _game.Save.cntry));
    }

    /// <summary>
    /// The three copies fail in different ways: text that breaks off, valid JSON that yields no
    /// object, and a number too large for its field.
    /// </summary>
    [Theory]
    [InlineData("{ \"lvl\": 50, \"ptMins\": ")]
    [InlineData("null")]
    [InlineData("{ \"lvl\": 50, \"ptMins\": 99999999999999999999 }")]
    public void An_unreadable_cloud_copy_leaves_the_save_alone(string copy)
    {
        _game.ExpectError("Failed remote save deserialization ");
        SignIn();
        // Sent straight to the backend, as BackupSave would upload only the game's own well-formed
        // save.
        TocklersGame.Services.Backend.SendAsync(new SetPlayerDataRequest("savo", copy)).Forget();
        _game.Save.lvl = 2;

        SignIn();

        Assert.Equal((2, 2u), (_game.Save.lvl, _game.Save.stateVersion));
    }

    [Fact]
    public void Signed_out_every_service_declines_without_throwing()
    {
        _game.ExpectError("matchmaking: ");
        // Starts as null, so a callback that never came would not pass for an ERROR.
        BackendManager.NicknameChangeResult? renamed = null;
        Manager.ChangeNickname("Cuckoo", result => renamed = result);
        // After an hour the ten-minute gap cannot be what holds the backup back.
        _game.Step(TimeSpan.FromHours(1));
        Manager.BackupSave();
        Manager.MissionWon();
        Assert.Equal(BackendManager.NicknameChangeResult.ERROR, renamed);
        Assert.Empty(_backend.Requests);

        Assert.Null(Completed(BackendService.Instance.StartMatchmaking(1, "Arena")));
        Assert.False(Completed(BackendService.Instance.RefreshMatchmaking("Arena")));
        Assert.False(Completed(BackendService.Instance.InvalidateMatchmaking("Arena")));
    }

    [Fact]
    public void Game_services_can_be_linked_long_after_the_first_code_ran_out()
    {
        GameServicesManager.Instance.Initialise();
        SignIn();
        // Game and backend each have their own clock, so both must move 30 hours for the first
        // code to be old on either side.
        _game.Step(TimeSpan.FromHours(30));
        _backendClock.Advance(TimeSpan.FromHours(30));

        var linked = false;
        // No step follows before the assertion, so the callback has to arrive within this call.
        AccountManager.Instance.LinkSSO(success => linked = success);

        Assert.True(linked && AccountManager.Instance.IsSSOLinked());
    }

    [Fact]
    public void A_cached_profile_outlives_the_game_and_its_id_cannot_leave_the_folder()
    {
        var written = CacheManager.Instance.UpdatePlayerProfileCache(new PlayerProfile { PlayerId = "AB-12_c", Level = 9 });
        // Each check gives the write up to ten real milliseconds, because game time can run far
        // ahead of the disk.
        _game.RunUntil(() => SpinWait.SpinUntil(() => written.IsCompleted, millisecondsTimeout: 10));
        _game.Restart();
        _game.ExpectError("A player id has only");

        var profile = CacheManager.Instance.GetPlayerProfileCache("AB-12_c")!.Profile;
        Assert.Equal(("AB-12_c", 9), (profile.PlayerId, profile.Level));
        // With its path parts folded, this id leads back to the entry just read. A null therefore
        // comes from the refusal of the characters, not from a missing file.
        Assert.Null(CacheManager.Instance.GetPlayerProfileCache("x/../socialCache_AB-12_c"));
        Assert.True(_game.HasLogged("A player id has only"));
    }

    /// <summary>
    /// The game goes first because it still uses the backend, whose folder is deleted by the second
    /// call.
    /// </summary>
    public void Dispose()
    {
        _game.Dispose();
        _backend.Dispose();
    }

    private void SignIn()
    {
        AccountManager.Instance.LoginWithLocalId(() => Assert.Fail("The sign-in failed."));
        _game.RunUntil(Manager.IsLoggedIn);
    }

    /// <summary>
    /// Keeps the game stepping until the task is done. Reading Result earlier would block the
    /// thread that the steps run on.
    /// </summary>
    private T Completed<T>(Task<T> task)
    {
        _game.RunUntil(() => task.IsCompleted);
        return task.Result;
    }
}
