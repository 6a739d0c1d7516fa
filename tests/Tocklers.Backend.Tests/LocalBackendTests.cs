/*
 * Runs the inherited contract against a backend in this process, and adds tests that need its
 * clock, its database file or its limits. Time moves when a test calls Pass, so expiry and hourly
 * limits are checked without waiting. Some tests build a second GameBackend in a subfolder, to set
 * its options or to name the client address that a call comes from. As xUnit creates a new
 * instance for each test, each has its own folder, clock and backend.
 */
using Microsoft.Data.Sqlite;

namespace Tocklers.Backend.Tests;

/// <summary>The backend inside the game, whose clock a test can move.</summary>
public sealed class LocalBackendTests : BackendContract, IDisposable
{
    private const int DaySeconds = 24 * 60 * 60;
    private const string Password = "correct horse";

    private readonly ManualTime _time = new();

    /// <summary>
    /// The backend needs Folder and _time, which an initializer can't refer to. Both are set by the
    /// time the constructor's body runs.
    /// </summary>
    public LocalBackendTests() => Backend = new LocalBackend(new GameBackend(Folder.Path, _time));

    protected override IBackend Backend { get; }

    protected override TempFolder Folder { get; } = new();

    [Fact]
    public async Task A_token_runs_out_and_the_client_renews_it_unnoticed()
    {
        Guest guest = await Guest.SignInAsync(Backend);
        // A full day ends the token. Sent bare it fails, while the guest's client signs in again
        // behind the scenes and repeats the call.
        _time.Pass(DaySeconds);

        await Backend.SendAsync(new GetTimeRequest(), guest.Session.Token).FailsWith(NotSignedIn);
        Assert.Equal(_time.GetUtcNow(), (await guest.Send(new GetTimeRequest()).Succeeds()).Time);

        // Once signed out, the client must stop renewing, or signing out would have no effect.
        guest.Client.SignOut();
        await guest.Send(new GetTimeRequest()).FailsWith(NotSignedIn);
    }

    /// <summary>
    /// A ticket outlives 10 seconds but not 20. Refreshed halfway it is 10 seconds old at the check
    /// and gets paired; otherwise it is 20 seconds old and the newcomer gets a different one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_ticket_waits_only_while_it_is_refreshed(bool refreshed)
    {
        Guest ada = await Guest.SignInAsync(Backend);
        StartMatchmakingResponse ticket = await ada.Ticket("Arena");

        _time.Pass(10);
        if (refreshed)
        {
            await ada.Send(new RefreshMatchmakingRequest("Arena")).Succeeds();
        }

        _time.Pass(10);
        Assert.Equal(refreshed, ticket == await (await Guest.SignInAsync(Backend)).Ticket("Arena"));
    }

    [Fact]
    public async Task A_seat_that_nobody_can_join_any_more_is_dropped_and_one_in_play_is_kept()
    {
        // Three separate modes keep these players from being paired with each other.
        IRoomConnection abandoned = await (await Guest.SignInAsync(Backend)).Seat("Abandoned");
        Guest waiting = await Guest.SignInAsync(Backend);
        IRoomConnection refreshed = await waiting.Seat("Waiting");
        IRoomConnection playing = await (await Guest.SignInAsync(Backend)).Seat("Alone");
        playing.Lock();
        await playing.Hears(RoomEventKind.Locked);

        // Ten steps of 3 seconds make 30, well past a ticket's life, while the waiting player is
        // never more than 3 seconds from a refresh. The locked room gets no refresh and must
        // survive all the same.
        for (int refresh = 0; refresh < 10; refresh++)
        {
            _time.Pass(3);
            await waiting.Send(new RefreshMatchmakingRequest("Waiting")).Succeeds();
        }

        await abandoned.Hears(RoomEventKind.Disconnected);
        Assert.False(refreshed.TryReceive(out _));
        Assert.False(playing.TryReceive(out _));
    }

    [Fact]
    public async Task A_paired_player_who_does_not_come_in_gives_the_seat_to_the_next()
    {
        Guest ada = await Guest.SignInAsync(Backend);
        StartMatchmakingResponse room = await ada.Ticket("Arena");
        using IRoomConnection waiting = await ada.Client.JoinRoomAsync(room.RoomId, "v1").Succeeds();
        Guest absent = await Guest.SignInAsync(Backend);
        Assert.Equal(room, await absent.Ticket("Arena"));

        // Three seconds after the pairing the seat is still reserved for the absent player, so
        // early gets another room. After six it is free again.
        _time.Pass(3);
        await ada.Send(new RefreshMatchmakingRequest("Arena")).Succeeds();
        Guest early = await Guest.SignInAsync(Backend);
        Assert.NotEqual(room.RoomId, (await early.Ticket("Arena")).RoomId);
        // Early's ticket has to go, or the next player could be paired with it and not with the
        // waiting one.
        await early.Send(new InvalidateMatchmakingRequest("Arena")).Succeeds();
        _time.Pass(3);
        await ada.Send(new RefreshMatchmakingRequest("Arena")).Succeeds();
        Guest next = await Guest.SignInAsync(Backend);

        Assert.Equal(room, await next.Ticket("Arena"));
        await absent.Client.JoinRoomAsync(room.RoomId, "v1").FailsWith(NoTicket);
        using IRoomConnection guest = await next.Client.JoinRoomAsync(room.RoomId, "v1").Succeeds();
        await waiting.Hears(RoomEventKind.PeerJoined);
    }

    [Fact]
    public async Task An_address_makes_a_handful_of_accounts_an_hour_and_keeps_signing_in_to_them()
    {
        // The limit looks back over a sliding hour. Accounts made at 0 and 30 minutes fill it, so
        // a third at 59 is refused, by device or by email. At 61 the first has dropped out and one
        // more fits, until the one from minute 30 blocks again. Refused tries and sign-ins to a
        // known account don't count.
        using var backend = new GameBackend(Folder["limited"], _time, new BackendLimits { AccountsPerHour = 2 });
        Device known = Guest.NewDevice();
        Task<BackendResult<object>> SignIn(Device device, string client = "203.0.113.9") =>
            backend.AnswerAsync(new SignInWithDeviceRequest(device), token: null, client);

        await SignIn(known).Succeeds();
        _time.Pass(30 * 60);
        await SignIn(Guest.NewDevice()).Succeeds();
        _time.Pass(29 * 60);
        BackendError refusal = await SignIn(Guest.NewDevice()).FailsWith(LimitReached);
        await backend.AnswerAsync(new RegisterWithEmailRequest("ada@example.com", Password), null, "203.0.113.9").FailsWith(LimitReached);
        await SignIn(known).Succeeds();
        await SignIn(Guest.NewDevice(), client: "198.51.100.4").Succeeds();
        _time.Pass(2 * 60);
        await SignIn(Guest.NewDevice()).Succeeds();
        await SignIn(Guest.NewDevice()).FailsWith(LimitReached);

        Assert.Equal("This address has made too many accounts; try again within an hour.", refusal.Message);
    }

    [Fact]
    public async Task Accounts_named_from_a_seed_stay_apart_when_a_second_run_draws_the_same_names()
    {
        async Task<string> SignInAnew()
        {
            int drawn = 0;
            // The counter restarts with each run, so the second run draws 1 again, finds it taken
            // in the same folder and has to draw 2. Disposal closes the database between the runs.
            using var backend = new GameBackend(Folder["seeded"], _time, newAccountId: () => $"{++drawn:x16}");
            var signIn = (SignInResult)(await backend.AnswerAsync(new SignInWithDeviceRequest(Guest.NewDevice()), null, null).Succeeds());
            return signIn.AccountId;
        }

        Assert.Equal("0000000000000001", await SignInAnew());
        Assert.Equal("0000000000000002", await SignInAnew());
    }

    [Fact]
    public async Task Guesses_from_many_addresses_slow_an_account_down_but_never_shut_its_owner_out()
    {
        using var backend = new GameBackend(Folder["guessed"], _time);
        Task<BackendResult<object>> SignIn(string password, string client) =>
            backend.AnswerAsync(new SignInWithEmailRequest("ada@example.com", password), token: null, client);
        await backend.AnswerAsync(new RegisterWithEmailRequest("ada@example.com", Password), null, "owner").Succeeds();

        // Each address gets eight guesses and is then cut off, even with the right password. The
        // six together leave 48 failures on the account.
        for (int address = 0; address < 6; address++)
        {
            for (int guess = 0; guess < 8; guess++)
            {
                await SignIn($"guess {guess}", $"10.0.0.{address}").FailsWith(WrongCredentials);
            }

            await SignIn(Password, $"10.0.0.{address}").FailsWith(TooManyAttempts);
        }

        // The owner's address has no failures, so it is slowed down and not refused. The task has
        // to be looked at before it is awaited, as the delay shows in its being unfinished.
        Task<BackendResult<object>> owner = SignIn(Password, "owner");
        Assert.False(owner.IsCompleted);
        await owner.Succeeds();
    }

    [Fact]
    public async Task A_file_from_before_keeps_its_names_and_sessions_and_judges_them_by_their_look()
    {
        Guest old = await Guest.SignInAsync(Backend);
        Backend.Dispose();
        // Turns the database into an older one: a name that would be refused today, folded by mere
        // capitals, no credential column and version 0. Without pooling, the file is really closed
        // before the next backend opens it.
        using (var file = new SqliteConnection($"Data Source={Folder["backend.db"]};Pooling=False"))
        {
            file.Open();
            using var makeOld = new SqliteCommand(
                """
                UPDATE accounts SET display_name = $name, folded_name = upper($name);
                ALTER TABLE sessions DROP COLUMN credential;
                PRAGMA user_version = 0;
                """, file);
            makeOld.Parameters.AddWithValue("$name", "Zo\u200Be\u00A0Bot");
            makeOld.ExecuteNonQuery();
        }

        using var upgraded = new LocalBackend(new GameBackend(Folder.Path, _time));

        await upgraded.SendAsync(new GetTimeRequest(), old.Session.Token).Succeeds();
        Assert.Equal("Zo\u200Be\u00A0Bot", (await Guest.SignInAsync(upgraded, old.Device)).Session.Profile.DisplayName);
        // The old name is shown as it was, but its fold has to be computed anew: without the
        // invisible character and with a plain space it matches "ZOE BOT".
        await (await Guest.SignInAsync(upgraded)).Send(new SetDisplayNameRequest("ZOE BOT")).FailsWith(NameTaken);
    }

    // JSON carries no half of a surrogate pair, so only a game in this process can send one.
    [Fact]
    public async Task A_name_that_is_no_valid_text_is_refused_before_it_is_stored()
    {
        Guest ada = await Guest.SignInAsync(Backend);

        await ada.Send(new SetDisplayNameRequest("Ada \uD800 Lovelace")).FailsWith(InvalidRequest);

        Assert.Null((await Guest.SignInAsync(Backend, ada.Device)).Session.Profile.DisplayName);
    }

    [Fact]
    public async Task A_player_who_takes_no_messages_is_dropped()
    {
        IRoomConnection sender = await (await Guest.SignInAsync(Backend)).Seat("Arena");
        await (await Guest.SignInAsync(Backend)).Seat("Arena");

        // 3,000 messages at 100 a second stay below the sender's limit of 240. The one dropped is
        // therefore the receiver, who reads nothing for 30 seconds.
        for (int i = 0; i < 3000; i++)
        {
            _time.Pass(0.01);
            sender.Send([1]);
        }

        await sender.Hears(RoomEventKind.PeerJoined, RoomEventKind.PeerLeft);
    }

    [Fact]
    public async Task A_ruined_database_fails_the_call_and_says_why()
    {
        File.WriteAllText(Folder["backend.db"], new string('x', 4096));
        // The caller learns no more than Unavailable, and SQLite's reason goes to the log. Leaving
        // the block closes the log before it is read.
        using (ExternalServices services = ServicesFactory.Create(new ServicesOptions(Folder.Path, _time)))
        {
            await services.Backend.SignInAsync(new SignInWithDeviceRequest(Guest.NewDevice())).FailsWith(Unavailable);
        }

        Assert.Contains("not a database", File.ReadAllText(Folder["logs/game.log"]));
    }

    [Fact]
    public async Task Simulated_lag_delays_a_room_without_reordering_it()
    {
        using var far = new ExternalServices(
            new ServicesOptions(Folder.Path, _time) { RoomRoundTrip = TimeSpan.FromSeconds(2) }, Backend);
        await far.Backend.SignInAsync(new SignInWithDeviceRequest(Guest.NewDevice())).Succeeds();
        IRoomConnection near = await (await Guest.SignInAsync(Backend)).Seat("Arena");
        StartMatchmakingResponse ticket = await far.Backend.SendAsync(new StartMatchmakingRequest(1, "Arena")).Succeeds();
        IRoomConnection lagging = await far.Backend.JoinRoomAsync(ticket.RoomId, "v1").Succeeds();

        for (byte i = 0; i < 20; i++)
        {
            near.Send([i]);
            // Polling also stamps what has arrived. The loop lasts 0.2 seconds and the shortest
            // delay is 0.7, so nothing may be due yet.
            Assert.False(lagging.TryReceive(out _));
            _time.Pass(0.01);
        }

        // The last message is stamped at 0.19 seconds and due by 1.49 at the latest; the clock now
        // shows 1.5. Jitter spreads the delays far wider than the 10 ms between messages, so the
        // queue is what keeps their order.
        _time.Pass(1.3);
        await lagging.Hears(RoomEventKind.PeerJoined);
        for (byte i = 0; i < 20; i++)
        {
            Assert.Equal([i], (await lagging.Next()).Payload.ToArray());
        }
    }

    [Fact]
    public void A_log_keeps_its_newest_entries_within_its_cap()
    {
        using (var log = new ReportFile(Folder["game.log"], _time, maxBytes: 1000))
        {
            // The entries come to more than 7,000 bytes, several times what the two files may
            // hold, so the older file has to be replaced repeatedly.
            for (int i = 0; i < 500; i++)
            {
                log.Write("Info", $"entry {i}");
            }
        }

        Assert.All([Folder["game.log"], Folder["game.log.old"]], path => Assert.InRange(new FileInfo(path).Length, 1, 1000));
        Assert.EndsWith("Info entry 499\n", File.ReadAllText(Folder["game.log"]));
    }

    public void Dispose()
    {
        // The test that upgrades a file has disposed of the backend already, so a second call must
        // do no harm. The folder goes last, once its files are closed.
        Backend.Dispose();
        Folder.Dispose();
    }
}
