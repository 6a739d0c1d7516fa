/*
 * Runs the inherited contract tests against the one server that the class fixture keeps, and adds
 * tests of refusals, limits, a restart and a time-out. Tests that need server options of their
 * own, or that kill the server, start a ServerProcess on a fresh TempFolder. There the folder is
 * declared first, so that it is deleted last, after the process and its clients are disposed.
 * Tests on the shared server use unique modes and emails, so that they don't meet each other's
 * players.
 */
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
        // With ExpectContinue the client holds the body back until the server answers the headers.
        // An oversized body can then be refused with a readable 413, where a connection cut in the
        // middle of the upload would make PostAsync throw.
        using var http = new HttpClient { BaseAddress = server.Process.Url, DefaultRequestHeaders = { ExpectContinue = true } };
        // A space is one byte in UTF-8, so the huge body is exactly one byte over the limit. The
        // other bodies hold no placeholder and go out unchanged.
        using var content = new StringContent(body.Replace("<huge>", new string(' ', Wire.MaxBodyBytes + 1)));

        using HttpResponseMessage response = await http.PostAsync(Wire.CallPath(ServerFixture.TitleId, call), content);
        string answer = await response.Content.ReadAsStringAsync();

        Assert.Equal(status, response.StatusCode);
        Assert.Contains("\"Message\":", answer);
        // Every secret in the cases contains "hunter2", so one search covers both the answer and
        // what the server process has printed.
        Assert.DoesNotContain("hunter2", answer + server.Process.Output);
    }

    /// <summary>
    /// The payload is the kind's byte repeated: a text frame, a kind other than Message, an empty
    /// frame, and one that is a byte too long even when its first byte counts as the kind and not
    /// as content.
    /// </summary>
    [Theory]
    [InlineData(WebSocketMessageType.Text, RoomEventKind.Message, 4)]
    [InlineData(WebSocketMessageType.Binary, RoomEventKind.PeerJoined, 1)]
    [InlineData(WebSocketMessageType.Binary, RoomEventKind.Message, 0)]
    [InlineData(WebSocketMessageType.Binary, RoomEventKind.Message, RoomLimits.MaxMessageBytes + 2)]
    public async Task A_malformed_room_message_never_reaches_the_other_game(WebSocketMessageType type, RoomEventKind kind, int length)
    {
        // Only these two players use this mode, so matchmaking on the shared server seats them in
        // the same room.
        string mode = Guest.Unique();
        using IRoomConnection honest = await (await Guest.SignInAsync(Backend)).Seat(mode);
        Guest rogue = await Guest.SignInAsync(Backend);
        string room = Wire.RoomPath(ServerFixture.TitleId, (await rogue.Ticket(mode)).RoomId);
        // A bare socket takes the place of JoinRoomAsync here, as it can send any bytes in any
        // frame type.
        using var socket = new ClientWebSocket();
        socket.Options.SetRequestHeader("Authorization", $"Bearer {rogue.Session.Token}");
        await socket.ConnectAsync(new Uri($"ws://{server.Process.Url.Authority}/{room}?protocol=v1"), default);

        await socket.SendAsync(Enumerable.Repeat((byte)kind, length).ToArray(), type, endOfMessage: true, default);

        // PeerLeft must follow PeerJoined directly, so a message passed on in between would fail
        // the test. The rogue's socket is still undisposed at this point, so it is the server that
        // has to end the connection.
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

        // The using declaration disposes this process again at the end of the test, so
        // ServerProcess.Dispose has to bear a second call.
        doomed.Dispose();

        await seat.Hears(RoomEventKind.Disconnected);
        await guest.Send(new GetTimeRequest()).FailsWith(Unavailable);
        using var restarted = new ServerProcess(folder.Path);
        using RemoteBackend after = ServerFixture.Connect(restarted.Url);
        // The token was issued by the killed process, so its success shows that the session was
        // stored too, and not just the player data.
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

        // The device is already known, so this refusal comes from the count of sign-ins and not
        // from a limit on new accounts.
        await backend.SendAsync(new SignInWithDeviceRequest(guest.Device), token: null).FailsWith(TooManyAttempts);
        await guest.Send(new GetTimeRequest()).Succeeds();
    }

    [Fact]
    public async Task The_owner_signs_in_while_a_stranger_guesses_from_elsewhere()
    {
        string email = $"{Guest.Unique()}@example.com";
        using var stranger = new AddressedClient(server.Process.Url, 2);
        using var owner = new AddressedClient(server.Process.Url, 3);
        await owner.SendAsync(new RegisterWithEmailRequest(email, "correct horse")).Succeeds();

        // All eight wrong guesses must still be answered as wrong; the limit shows on the ninth
        // attempt.
        for (int guess = 0; guess < 8; guess++)
        {
            await stranger.SendAsync(new SignInWithEmailRequest(email, $"guess {guess}")).FailsWith(WrongCredentials);
        }

        await stranger.SendAsync(new SignInWithEmailRequest(email, "correct horse")).FailsWith(TooManyAttempts);
        await owner.SendAsync(new SignInWithEmailRequest(email, "correct horse")).Succeeds();
    }

    [Fact]
    public async Task Addresses_that_fill_the_password_work_leave_a_share_to_everyone_else()
    {
        using var folder = new TempFolder();
        using var flooded = new ServerProcess(folder.Path, ServerProcess.Unthrottled);
        using var owner = new AddressedClient(flooded.Url, 3);
        await owner.SendAsync(new RegisterWithEmailRequest("owner@example.com", "correct horse")).Succeeds();
        AddressedClient[] attackers = [.. Enumerable.Range(10, 20).Select(lastByte => new AddressedClient(flooded.Url, lastByte))];
        using var stop = new CancellationTokenSource();

        Task[] attacks = [.. attackers.SelectMany(attacker => Enumerable.Range(0, 4).Select(_ => Task.Run(async () =>
        {
            while (!stop.IsCancellationRequested)
            {
                // The answer is ignored, since refusals are expected here. The stop token isn't
                // passed on, so a request under way runs to its end.
                await attacker.SendAsync(new SignInWithEmailRequest($"{Guest.Unique()}@example.com", "guess"));
            }
        })))];
        // Answers are collected and judged only after the flood has ended; an assertion inside the
        // loop would leave the attackers running while the server and its folder are taken down.
        List<BackendError?> answers = [];
        for (int signIn = 0; signIn < 10; signIn++)
        {
            answers.Add((await owner.SendAsync(new SignInWithEmailRequest("owner@example.com", "correct horse"))).Error);
        }

        await stop.CancelAsync();
        // The loops must end before their clients are disposed, or the requests still under way
        // would be cancelled and throw.
        await Task.WhenAll(attacks);
        Array.ForEach(attackers, attacker => attacker.Dispose());
        Assert.All(answers, Assert.Null);
    }

    [Fact]
    public async Task An_address_makes_only_so_many_accounts_and_hears_why()
    {
        using var folder = new TempFolder();
        using var strict = new ServerProcess(folder.Path, "--accounts-per-hour", "1");
        using RemoteBackend backend = ServerFixture.Connect(strict.Url);
        Guest first = await Guest.SignInAsync(backend);

        // The first guest has used up the only account. A new device and a new email are both
        // refused, so they draw on one count, while the known device below still gets in.
        BackendError refusal = await backend.SendAsync(new SignInWithDeviceRequest(Guest.NewDevice()), token: null).FailsWith(LimitReached);
        await backend.SendAsync(new RegisterWithEmailRequest("new@example.com", "correct horse"), token: null).FailsWith(LimitReached);
        await Guest.SignInAsync(backend, first.Device);

        Assert.Contains("hour", refusal.Message);
    }

    [Fact]
    public async Task Sign_ins_are_counted_over_the_last_minute_and_not_by_the_clock()
    {
        using var folder = new TempFolder();
        using var strict = new ServerProcess(folder.Path, "--sign-ins-per-minute", "2");
        using RemoteBackend backend = ServerFixture.Connect(strict.Url);
        Device device = Guest.NewDevice();
        async Task<BackendError?> SignIn() => (await backend.SendAsync(new SignInWithDeviceRequest(device), token: null)).Error;
        // Both delays are measured from this start, so the time that a sign-in takes doesn't add
        // up. The second sign-in must come before 50 seconds are over, as Task.Delay throws on a
        // negative time.
        var clock = System.Diagnostics.Stopwatch.StartNew();

        BackendError? first = await SignIn();
        await Task.Delay(TimeSpan.FromSeconds(50) - clock.Elapsed);
        BackendError? late = await SignIn();
        await Task.Delay(TimeSpan.FromSeconds(62) - clock.Elapsed);
        // At 62 seconds the sign-in from second 0 is over a minute old and the one from second 50
        // still counts, so one more fits and the next is refused. A counter that started afresh at
        // second 60 would let both in.
        BackendError?[] next = [await SignIn(), await SignIn()];

        Assert.Equal([null, null, null, TooManyAttempts], [first?.Code, late?.Code, next[0]?.Code, next[1]?.Code]);
    }

    [Theory]
    [InlineData("--accounts-per-hour", "abc")]
    [InlineData("--sign-ins-per-minute", "0")]
    [InlineData("--calls-per-minute", "-5")]
    public void A_limit_that_is_no_whole_number_stops_the_server_with_a_sentence(string option, string value)
    {
        using var folder = new TempFolder();

        // The constructor itself has to notice that the server gave up, and to carry the server's
        // sentence at the end of its message.
        var failure = Assert.Throws<InvalidOperationException>(() => new ServerProcess(folder.Path, option, value));

        Assert.EndsWith($"The option {option} takes a whole number from 1 up, not \"{value}\".", failure.Message);
    }

    [Fact]
    public async Task A_server_that_hangs_is_given_up_on()
    {
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        // The system completes connections to a listening socket by itself, but no code here
        // accepts or answers them. Both calls therefore connect and can end only by the time-out.
        silent.Start();
        using var backend =
            new RemoteBackend(new Uri($"http://{silent.LocalEndpoint}"), "x") { Timeout = TimeSpan.FromMilliseconds(100) };

        await backend.SendAsync(new GetRemoteValuesRequest(), token: null).FailsWith(Unavailable);
        await backend.JoinRoomAsync("room", "v1", "token").FailsWith(Unavailable);
    }
}
