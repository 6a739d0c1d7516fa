using System.Net;
using System.Net.Sockets;
using System.Net.WebSockets;

namespace Tocklers.Backend.Tests;

/// <summary>The backend behind a real server process, and what only a server can suffer.</summary>
public sealed class RemoteBackendTests(ServerFixture server) : BackendContract, IClassFixture<ServerFixture>
{
    protected override IBackend Backend => server.Backend;

    protected override TempFolder Folder => server.Folder;

    [Theory]
    [InlineData("SignInWithEmail", """{"Email": "a@example.com", "Password": hunter2}""", HttpStatusCode.BadRequest)]
    [InlineData("SignInWithEmail", """{"Email": null, "Password": "hunter2"}""", HttpStatusCode.BadRequest)]
    [InlineData("SignInWithEmail", """{"Email": "a@example.com", "Password": "\ud800"}""", HttpStatusCode.BadRequest)]
    [InlineData("SignInWithDevice", """{"Device": {"Id": "hunter2hunter2hunter2"}}""", HttpStatusCode.BadRequest)]
    [InlineData("SignInWithDevice", "null", HttpStatusCode.BadRequest)]
    [InlineData("SignInWithDevice", "", HttpStatusCode.BadRequest)]
    [InlineData("SetAvatar", """{"Avatar": ""}""", HttpStatusCode.Unauthorized)]
    [InlineData("SetAvatar", "<huge>", HttpStatusCode.RequestEntityTooLarge)]
    [InlineData("DropTables", "{}", HttpStatusCode.NotFound)]
    public async Task A_bad_request_gets_a_clear_refusal_that_repeats_no_secret(string call, string body, HttpStatusCode status)
    {
        using var http = new HttpClient { BaseAddress = server.Process.Url, DefaultRequestHeaders = { ExpectContinue = true } };
        using var content = new StringContent(body.Replace("<huge>", new string(' ', Wire.MaxBodyBytes + 1)));

        using HttpResponseMessage response = await http.PostAsync(Wire.CallPath(ServerFixture.TitleId, call), content);
        string answer = await response.Content.ReadAsStringAsync();

        Assert.Equal(status, response.StatusCode);
        Assert.Contains("\"Message\":", answer);
        Assert.DoesNotContain("hunter2", answer + server.Process.Output);
    }

    [Theory]
    [InlineData(WebSocketMessageType.Text, RoomEventKind.Message, 4)]
    [InlineData(WebSocketMessageType.Binary, RoomEventKind.PeerJoined, 1)]
    [InlineData(WebSocketMessageType.Binary, RoomEventKind.Message, 0)]
    [InlineData(WebSocketMessageType.Binary, RoomEventKind.Message, RoomLimits.MaxMessageBytes + 2)]
    public async Task A_malformed_room_message_never_reaches_the_other_game(WebSocketMessageType type, RoomEventKind kind, int length)
    {
        string mode = Guest.Unique();
        using IRoomConnection honest = await (await Guest.SignInAsync(Backend)).Seat(mode);
        Guest rogue = await Guest.SignInAsync(Backend);
        string room = Wire.RoomPath(ServerFixture.TitleId, (await rogue.Ticket(mode)).RoomId);
        using var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", $"Bearer {rogue.Session.Token}");
        await socket.ConnectAsync(new Uri($"ws://{server.Process.Url.Authority}/{room}?protocol=v1"), default);

        await socket.SendAsync(Enumerable.Repeat((byte)kind, length).ToArray(), type, endOfMessage: true, default);

        await honest.Hears(RoomEventKind.PeerJoined, RoomEventKind.PeerLeft);
    }

    [Fact]
    public async Task What_was_acknowledged_survives_a_kill_and_the_players_hear_of_it()
    {
        using var folder = new TempFolder();
        using var doomed = new ServerProcess(folder.Path);
        using RemoteBackend before = ServerFixture.Connect(doomed.Url);
        Guest guest = await Guest.SignInAsync(before);
        using IRoomConnection seat = await guest.Seat("Arena");
        await guest.Send(new SetPlayerDataRequest("savo", "precious")).Succeeds();

        doomed.Dispose();

        await seat.Hears(RoomEventKind.Disconnected);
        await guest.Send(new GetTimeRequest()).FailsWith(Unavailable);
        using var restarted = new ServerProcess(folder.Path);
        using RemoteBackend after = ServerFixture.Connect(restarted.Url);
        await after.SendAsync(new GetTimeRequest(), guest.Session.Token).Succeeds();
        Assert.Equal("precious", (await Guest.SignInAsync(after, guest.Device)).Session.PlayerData["savo"]);
    }

    [Fact]
    public async Task One_address_gets_only_so_many_sign_ins_but_keeps_its_session()
    {
        using var folder = new TempFolder();
        using var strict = new ServerProcess(folder.Path, "--sign-ins-per-minute", "2");
        using RemoteBackend backend = ServerFixture.Connect(strict.Url);
        await Guest.SignInAsync(backend);
        Guest guest = await Guest.SignInAsync(backend);

        await backend.SendAsync(new SignInWithDeviceRequest(guest.Device), token: null).FailsWith(TooManyAttempts);
        await guest.Send(new GetTimeRequest()).Succeeds();
    }

    [Fact]
    public async Task A_server_that_hangs_is_given_up_on()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        using var backend =
            new RemoteBackend(new Uri($"http://{silent.LocalEndpoint}"), "x") { Timeout = TimeSpan.FromMilliseconds(100) };

        await backend.SendAsync(new GetRemoteValuesRequest(), token: null).FailsWith(Unavailable);
        await backend.JoinRoomAsync("room", "v1", "token").FailsWith(Unavailable);
    }
}
