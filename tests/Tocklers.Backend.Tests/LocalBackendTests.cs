namespace Tocklers.Backend.Tests;

/// <summary>The backend inside the game, whose clock a test can move.</summary>
public sealed class LocalBackendTests : BackendContract, IDisposable
{
    private const int DaySeconds = 24 * 60 * 60;

    private readonly ManualTime _time = new();

    public LocalBackendTests() => Backend = new LocalBackend(new GameBackend(Folder.Path, _time));

    protected override IBackend Backend { get; }

    protected override TempFolder Folder { get; } = new();

    [Fact]
    public async Task A_token_runs_out_and_the_client_renews_it_unnoticed()
    {
        Guest guest = await Guest.SignInAsync(Backend);
        _time.Pass(DaySeconds);

        await Backend.SendAsync(new GetTimeRequest(), guest.Session.Token).FailsWith(NotSignedIn);
        Assert.Equal(_time.GetUtcNow(), (await guest.Send(new GetTimeRequest()).Succeeds()).Time);

        guest.Client.SignOut();
        await guest.Send(new GetTimeRequest()).FailsWith(NotSignedIn);
    }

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
    public async Task A_player_who_takes_no_messages_is_dropped()
    {
        IRoomConnection sender = await (await Guest.SignInAsync(Backend)).Seat("Arena");
        await (await Guest.SignInAsync(Backend)).Seat("Arena");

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
            Assert.False(lagging.TryReceive(out _));
            _time.Pass(0.01);
        }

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
        Backend.Dispose();
        Folder.Dispose();
    }
}
