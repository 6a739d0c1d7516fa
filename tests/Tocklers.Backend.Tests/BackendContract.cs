/*
 * Checks a backend by signing in fresh guests, sending requests as them or without a token, and
 * comparing the answers. A subclass supplies the backend and the folder it keeps its files in, and
 * inherits the tests. Many tests sign in a second time, because the sign-in result carries the
 * profile and player data as they were really stored. Room tests take a ticket, join the room it
 * names and then read its events in order. Names, email addresses and modes are drawn anew, so
 * that earlier runs on a shared server don't get in the way.
 */
using System.Text;

namespace Tocklers.Backend.Tests;

/// <summary>What a game may expect of a backend, wherever it runs.</summary>
public abstract class BackendContract
{
    private const string Password = "correct horse";

    // Keeps the tickets of one test apart from those of the others on a shared server.
    private readonly string _mode = Guest.Unique();
    private readonly string _email = $"{Guest.Unique()}@example.com";

    protected abstract IBackend Backend { get; }

    /// <summary>
    /// Tests reach around the backend here: they write remote-values.json into this folder and
    /// search its files for secrets.
    /// </summary>
    protected abstract TempFolder Folder { get; }

    [Fact]
    public async Task A_device_finds_its_own_account_again_and_nobody_elses()
    {
        Guest ada = await NewGuest();
        // The quote and dashes would alter an SQL statement that had the name pasted into it.
        // Coming back unchanged shows that it travels as data.
        string name = $"Žofie'; --{Guest.Unique()}";
        await ada.Send(new SetPlayerDataRequest("savo", "old")).Succeeds();
        await ada.Send(new SetPlayerDataRequest("savo", "new")).Succeeds();
        await ada.Send(new SetDisplayNameRequest(name)).Succeeds();
        await ada.Send(new SetAvatarRequest("{\"L\":3}")).Succeeds();

        // Reads back what was stored. "savo" was set twice, so the later value has to have
        // replaced the first.
        SignInResult again = (await Guest.SignInAsync(Backend, ada.Device)).Session;
        SignInResult stranger = (await NewGuest()).Session;

        Assert.Equal((ada.Session.AccountId, "new", name, "{\"L\":3}"),
            (again.AccountId, again.PlayerData["savo"], again.Profile.DisplayName, again.Profile.Avatar));
        Assert.Equal([ada.Device.Location], again.Profile.Locations);
        Assert.NotEqual(ada.Session.Token, again.Token);
        Assert.NotEqual(again.AccountId, stranger.AccountId);
        Assert.Empty(stranger.PlayerData);
    }

    [Fact]
    public async Task An_email_account_gathers_devices_even_from_other_accounts()
    {
        var owner = new BackendClient(Backend);
        SignInResult account = await owner.SignInAsync(new RegisterWithEmailRequest(_email, Password)).Succeeds();
        // The second device already belongs to an account of its own, so linking has to move it
        // and not refuse it.
        Device[] devices = [Guest.NewDevice(), (await NewGuest()).Device];

        // The address still matches with blanks around it and in capitals, so it is compared in a
        // normalized form.
        await owner.SignInAsync(new SignInWithEmailRequest($" {_email.ToUpperInvariant()} ", Password)).Succeeds();
        foreach (Device device in devices)
        {
            await owner.LinkDeviceAsync(device).Succeeds();
        }

        foreach (Device device in devices)
        {
            Assert.Equal(account.AccountId, (await Guest.SignInAsync(Backend, device)).Session.AccountId);
        }
    }

    [Fact]
    public async Task Registering_tells_a_taken_address_from_bad_input()
    {
        // Six characters are too few for a password, while the seven of "sevens7" pass below. The
        // refusal must not reserve the address either, or that registration would fail.
        await Anonymously(new RegisterWithEmailRequest(_email, "sixsix")).FailsWith(InvalidRequest);
        await Anonymously(new RegisterWithEmailRequest("no address", Password)).FailsWith(InvalidRequest);
        await Anonymously(new RegisterWithEmailRequest(_email, "sevens7")).Succeeds();
        await Anonymously(new RegisterWithEmailRequest(_email, Password)).FailsWith(EmailTaken);
        // The refused second registration must leave the first password in force.
        await Anonymously(new SignInWithEmailRequest(_email, "sevens7")).Succeeds();
    }

    [Fact]
    public async Task An_unknown_address_answers_like_a_wrong_password_and_guessing_is_cut_off()
    {
        await Anonymously(new RegisterWithEmailRequest(_email, Password)).Succeeds();

        // The whole error is kept and compared with those below, so that not even its text tells
        // whether an address has an account.
        BackendError unknown = await Anonymously(new SignInWithEmailRequest($"x{_email}", Password)).FailsWith(WrongCredentials);
        for (int guess = 0; guess < 8; guess++)
        {
            Assert.Equal(unknown, (await Anonymously(new SignInWithEmailRequest(_email, $"guess {guess}"))).Error);
        }

        // After eight wrong guesses even the right password is refused. Otherwise a guesser could
        // go on and learn from the one answer that differs.
        await Anonymously(new SignInWithEmailRequest(_email, Password)).FailsWith(TooManyAttempts);
    }

    [Fact]
    public async Task A_game_services_code_works_once_and_a_link_moves_its_user()
    {
        string key = Guest.Unique();
        // The key stands for one game services user, and each call fetches a new code for that
        // user, because a code is spent by its first use.
        async Task<string> NewCode() => (await Anonymously(new GetAuthCodeRequest(key)).Succeeds()).Code;
        string code = await NewCode();

        SignInResult first = await Anonymously(new SignInWithAuthCodeRequest(code)).Succeeds();
        await Anonymously(new SignInWithAuthCodeRequest(code)).FailsWith(WrongCredentials);
        Assert.True(first.Profile.GameServicesLinked);
        Assert.Equal(first.AccountId, (await Anonymously(new SignInWithAuthCodeRequest(await NewCode())).Succeeds()).AccountId);

        // The user already has an account from the sign-in above. Linking takes the user away from
        // it, so the next code opens the guest's account.
        Guest guest = await NewGuest();
        await guest.Send(new LinkGameServicesRequest(await NewCode())).Succeeds();
        Assert.Equal(guest.Session.AccountId, (await Anonymously(new SignInWithAuthCodeRequest(await NewCode())).Succeeds()).AccountId);
    }

    /// <summary>
    /// A missing token and one that was not handed out by a sign-in get the same answer.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("0123456789ABCDEF")]
    public async Task Calls_on_an_account_need_a_token(string? token)
    {
        await Backend.SendAsync(new SetPlayerDataRequest("savo", "x"), token).FailsWith(NotSignedIn);
        await Backend.SendAsync(new LinkDeviceRequest(Guest.NewDevice()), token).FailsWith(NotSignedIn);
        await Backend.SendAsync(new StartMatchmakingRequest(1, _mode), token).FailsWith(NotSignedIn);
        // No such room was made and no ticket taken, yet the answer is NotSignedIn: the token is
        // checked ahead of the ticket.
        await Backend.JoinRoomAsync("room", "v1", token).FailsWith(NotSignedIn);
    }

    [Fact]
    public async Task Refused_calls_change_nothing()
    {
        Guest ada = await NewGuest();
        Guest bob = await NewGuest();
        string name = $"Ada{Guest.Unique()}";
        await ada.Send(new SetDisplayNameRequest(name)).Succeeds();
        // Setting one's own name again must succeed, so the check for taken names has to leave out
        // the account that asks.
        await ada.Send(new SetDisplayNameRequest(name)).Succeeds();

        await bob.Send(new SetDisplayNameRequest(name.ToUpperInvariant())).FailsWith(NameTaken);
        await bob.Send(new SetDisplayNameRequest("<size=900%>Bob")).FailsWith(InvalidRequest);
        // The limit for one value lies below these 100,000 characters, but at or above the 98,304
        // (96 KiB) that another test stores.
        await bob.Send(new SetPlayerDataRequest("savo", new string('x', 100_000))).FailsWith(TooLarge);
        await bob.Send(new SetAvatarRequest(new string('x', 1_000_000))).FailsWith(TooLarge);
        await bob.Send(new MissionWonRequest(-1)).FailsWith(InvalidRequest);
        await Anonymously(new SignInWithDeviceRequest(bob.Device with { Id = "short" })).FailsWith(InvalidRequest);

        // A fresh sign-in shows the stored account, where none of the refused calls may have left
        // a trace.
        SignInResult after = (await Guest.SignInAsync(Backend, bob.Device)).Session;
        Assert.Equal((null, null, 0), (after.Profile.DisplayName, after.Profile.Avatar, after.PlayerData.Count));
    }

    [Theory]
    [InlineData("Ada\u200BLovelace")]
    [InlineData("\u202EAda Lovelace")]
    [InlineData("Ada\u2066Lovelace")]
    [InlineData("Ada\tLovelace")]
    [InlineData("Ada\u2028Lovelace")]
    public async Task A_name_with_invisible_or_reordering_characters_is_refused(string name)
    {
        Guest ada = await NewGuest();

        // The random ending keeps the name unique, so that a refusal is due to its characters and
        // not to an earlier run's name.
        BackendError error = await ada.Send(new SetDisplayNameRequest(name + Guest.Unique()[..8])).FailsWith(InvalidRequest);

        Assert.Contains("invisible", error.Message);
        Assert.Null((await Guest.SignInAsync(Backend, ada.Device)).Session.Profile.DisplayName);
    }

    /// <summary>
    /// The cases differ from the first name in capitals, a no-break space, a doubled space,
    /// fullwidth letters, Cyrillic letters and a Greek capital. Each has to fold to the same key as
    /// "Ada Lovelace".
    /// </summary>
    [Theory]
    [InlineData("ADA LOVELACE")]
    [InlineData("Ada\u00A0Lovelace")]
    [InlineData("Ada  Lovelace")]
    [InlineData("\uFF21\uFF44\uFF41 Lovelace")]
    [InlineData("\u0410da Lov\u0435l\u0430c\u0435")]
    [InlineData("\u0391da Lovelace")]
    public async Task A_name_that_looks_like_anothers_is_taken(string lookalike)
    {
        // Both names get the same ending, so the part before it alone decides whether they clash.
        string suffix = Guest.Unique()[..12];
        Guest ada = await NewGuest();
        Guest bob = await NewGuest();
        await ada.Send(new SetDisplayNameRequest($"Ada Lovelace{suffix}")).Succeeds();

        await bob.Send(new SetDisplayNameRequest(lookalike + suffix)).FailsWith(NameTaken);
    }

    /// <summary>
    /// The kept forms are those of Unicode's NFKC: fullwidth letters, ligatures and circled signs
    /// become plain ones, and loose marks join their letter. Two orders of the same marks give one
    /// result, and the emoji stays as it is.
    /// </summary>
    [Theory]
    [InlineData("\uFF21\uFF44\uFF41\u00A0Lo\u0308we", "Ada L\u00F6we")]
    [InlineData("\uFB01ne \u216B", "fine XII")]
    [InlineData("\u1100\u1161\u11A8 \u3260", "\uAC01 \u1100")]
    [InlineData("Zo\u0323\u0302e", "Z\u1ED9e")]
    [InlineData("Zo\u0302\u0323e", "Z\u1ED9e")]
    [InlineData("Ada \U0001F680", "Ada \U0001F680")]
    public async Task A_name_is_kept_in_its_plain_form(string sent, string kept)
    {
        string suffix = Guest.Unique()[..12];
        Guest ada = await NewGuest();

        await ada.Send(new SetDisplayNameRequest(sent + suffix)).Succeeds();

        Assert.Equal(kept + suffix, (await Guest.SignInAsync(Backend, ada.Device)).Session.Profile.DisplayName);
    }

    [Fact]
    public async Task Moving_a_device_to_another_account_ends_the_sessions_that_it_opened_there()
    {
        Guest moved = await NewGuest();
        Guest taker = await NewGuest();
        string staying = (await Guest.SignInAsync(Backend, taker.Device)).Session.Token;
        // A second session opened by the same device. It must end as well, though the moved
        // guest's client doesn't know its token.
        string elsewhere = (await Anonymously(new SignInWithDeviceRequest(moved.Device)).Succeeds()).Token;

        await taker.Client.LinkDeviceAsync(moved.Device).Succeeds();
        // Linking a device that is already there is harmless: it succeeds and ends none of the
        // taker's sessions, as the checks below show.
        await taker.Client.LinkDeviceAsync(moved.Device).Succeeds();

        await Backend.SendAsync(new GetTimeRequest(), moved.Session.Token).FailsWith(NotSignedIn);
        await Backend.SendAsync(new GetTimeRequest(), elsewhere).FailsWith(NotSignedIn);
        await Backend.SendAsync(new GetTimeRequest(), taker.Session.Token).Succeeds();
        await Backend.SendAsync(new GetTimeRequest(), staying).Succeeds();
        // The bare token is dead, but the client signs in again with its device, which now leads
        // to the taker's account.
        await moved.Send(new GetTimeRequest()).Succeeds();
        Assert.Equal(taker.Session.AccountId, (await Guest.SignInAsync(Backend, moved.Device)).Session.AccountId);
    }

    [Fact]
    public async Task An_account_keeps_only_so_much_player_data()
    {
        Guest ada = await NewGuest();
        // The total counts what would be stored afterwards: 96 + 40 = 136 KiB is refused, while 96
        // + 20 = 116 KiB passes. Replacing "savo" with a value of equal size passes too, so its
        // old size must not be added to the new one.
        string save = new('s', 96 * 1024);

        await ada.Send(new SetPlayerDataRequest("savo", save)).Succeeds();
        BackendError error = await ada.Send(new SetPlayerDataRequest("more", new string('m', 40 * 1024))).FailsWith(TooLarge);
        await ada.Send(new SetPlayerDataRequest("savo", save.Replace('s', 't'))).Succeeds();
        await ada.Send(new SetPlayerDataRequest("more", new string('m', 20 * 1024))).Succeeds();

        Assert.Contains("KiB", error.Message);
        Assert.Equal(save.Replace('s', 't'), (await Guest.SignInAsync(Backend, ada.Device)).Session.PlayerData["savo"]);
    }

    [Fact]
    public async Task A_player_holds_one_seat_however_many_tickets_they_take()
    {
        Guest ada = await NewGuest();
        List<IRoomConnection> seats = [];
        for (int ticket = 0; ticket < 200; ticket++)
        {
            seats.Add(await ada.Seat(_mode));
        }

        // Each new seat has to end the one before it, or a single account could hold 200 rooms
        // open.
        foreach (IRoomConnection earlier in seats[..^1])
        {
            await earlier.Hears(RoomEventKind.Disconnected);
        }

        using IRoomConnection bob = await (await NewGuest()).Seat(_mode);
        // Bob is paired with the last seat, which shows that the abandoned tickets are no longer
        // handed out.
        await seats[^1].Hears(RoomEventKind.PeerJoined);
        seats.ForEach(seat => seat.Dispose());
    }

    [Fact]
    public async Task The_rank_counts_the_players_with_more_wins()
    {
        Guest[] players = [await NewGuest(), await NewGuest(), await NewGuest()];
        async Task<int> Rank(int player, int wins) => (await players[player].Send(new MissionWonRequest(wins)).Succeeds()).Rank;

        // The calls run from left to right, each changing the table for the next. Two players with
        // 5 wins share rank 1, and 3 wins put the third behind both, at rank 3. Nine wins take
        // that player to rank 1 and push the others to 2. The final report of 1 doesn't cost the
        // lead.
        int[] ranks = [await Rank(0, 5), await Rank(1, 5), await Rank(2, 3), await Rank(2, 9), await Rank(0, 5), await Rank(2, 1)];

        Assert.Equal([1, 1, 3, 1, 2, 1], ranks);
    }

    [Fact]
    public async Task The_operators_edits_show_at_once_and_a_broken_one_is_ignored()
    {
        async Task<IReadOnlyDictionary<string, string>> Values() => (await Anonymously(new GetRemoteValuesRequest()).Succeeds()).Values;
        // Before the operator writes a file there is one built-in value. It stays in the result
        // below, because the file's values are laid over it.
        Assert.Equal("MinLevelMultiplayer", Assert.Single(await Values()).Key);

        File.WriteAllText(Folder["remote-values.json"],
            """{ "CameraDistance": 36.5, /* prices */ "BuyRewindPrice": [1, 2], "Url": "a" }""");
        // Numbers and arrays come through as their JSON text, strings without their quotes, and
        // the comment in the file is tolerated.
        Dictionary<string, string> expected = new() { ["CameraDistance"] = "36.5", ["BuyRewindPrice"] = "[1, 2]", ["Url"] = "a" };
        expected["MinLevelMultiplayer"] = "-5";
        Assert.Equal(expected, await Values());

        // A half-written file can't be parsed, so the last good values stay in force and don't
        // fall back to the built-in one.
        File.WriteAllText(Folder["remote-values.json"], "{ half a li");
        Assert.Equal(expected, await Values());
    }

    [Fact]
    public async Task No_credential_is_stored_as_it_was_sent()
    {
        Guest guest = await NewGuest();
        string key = Guest.Unique();
        await guest.Send(new LinkGameServicesRequest((await Anonymously(new GetAuthCodeRequest(key)).Succeeds()).Code)).Succeeds();
        await Anonymously(new RegisterWithEmailRequest(_email, Password)).Succeeds();

        string stored = string.Concat(Directory.GetFiles(Folder.Path).Select(ReadWhileOpen));

        // This proves that the search really saw the stored account. Without it the next check
        // would also pass on files that hold nothing.
        Assert.Contains(guest.Session.AccountId, stored);
        Assert.All([guest.Device.Id, guest.Session.Token, key, Password], secret => Assert.DoesNotContain(secret, stored));
    }

    [Fact]
    public async Task Tickets_pair_two_different_accounts_and_no_third()
    {
        (Guest ada, Guest bob, Guest cid) = (await NewGuest(), await NewGuest(), await NewGuest());
        // A second ticket replaces the first. Bob must therefore be paired with the second room,
        // where ada can still turn up.
        StartMatchmakingResponse abandoned = await ada.Ticket(_mode);
        StartMatchmakingResponse ticket = await ada.Ticket(_mode);

        Assert.NotEqual(abandoned.RoomId, ticket.RoomId);
        // Setting Creator pins whom the ticket names: bob's has to carry ada's account and not his
        // own.
        Assert.Equal(ticket with { Creator = ada.Session.AccountId }, await bob.Ticket(_mode));
        Assert.NotEqual(ticket.RoomId, (await cid.Ticket(_mode)).RoomId);
        await cid.Client.JoinRoomAsync(ticket.RoomId, "v1").FailsWith(NoTicket);

        await ada.Send(new RefreshMatchmakingRequest(_mode)).Succeeds();
        await ada.Send(new InvalidateMatchmakingRequest(_mode)).Succeeds();
        // Withdrawing a ticket that is already gone succeeds, whereas refreshing it fails with
        // NoTicket.
        await ada.Send(new InvalidateMatchmakingRequest(_mode)).Succeeds();
        await ada.Send(new RefreshMatchmakingRequest(_mode)).FailsWith(NoTicket);
    }

    [Fact]
    public async Task A_room_relays_whole_messages_in_order_until_one_player_leaves()
    {
        (IRoomConnection master, IRoomConnection guest) = await FullRoom();
        // An empty message, a short one and one of exactly the largest size. As 251 shares no
        // factor with a power of two, swapped or repeated blocks of such a size would show up in
        // the bytes.
        byte[][] messages = [[], [1, 2, 3], [.. Enumerable.Range(0, RoomLimits.MaxMessageBytes).Select(i => (byte)(i % 251))]];

        guest.Send([7]);
        Assert.Equal([7], (await master.Next()).Payload.ToArray());
        Array.ForEach(messages, message => master.Send(message));
        // The master leaves before the guest has read anything. What was sent earlier must still
        // arrive, ahead of PeerLeft.
        master.Dispose();

        foreach (byte[] message in messages)
        {
            Assert.Equal(message, (await guest.Next()).Payload.ToArray());
        }

        await guest.Hears(RoomEventKind.PeerLeft);
        // Read after the master's disposal, so IsMaster must not depend on a live connection.
        Assert.Equal((true, false), (master.IsMaster, guest.IsMaster));
    }

    [Fact]
    public async Task A_locked_room_turns_away_even_its_other_ticket_holder()
    {
        using IRoomConnection alone = await (await NewGuest()).Seat(_mode);
        Guest late = await NewGuest();
        StartMatchmakingResponse ticket = await late.Ticket(_mode);

        alone.Lock();
        // Lock gives no answer of its own. Waiting for the event makes sure that it has taken
        // effect before the late player tries.
        await alone.Hears(RoomEventKind.Locked);

        await late.Client.JoinRoomAsync(ticket.RoomId, "v1").FailsWith(RoomClosed);
    }

    [Fact]
    public async Task Another_version_is_turned_away_and_leaves_the_seat_to_the_next_player()
    {
        using IRoomConnection waiting = await (await NewGuest()).Seat(_mode);
        Guest outdated = await NewGuest();
        StartMatchmakingResponse ticket = await outdated.Ticket(_mode);

        // The mismatch also costs the ticket: asking again has to lead to another room, or the
        // same two would be paired over and over.
        await outdated.Client.JoinRoomAsync(ticket.RoomId, "v0").FailsWith(ProtocolMismatch);
        Assert.NotEqual(ticket.RoomId, (await outdated.Ticket(_mode)).RoomId);
        // Withdrawn so that the next player can't be paired with the outdated one instead of the
        // waiting one.
        await outdated.Send(new InvalidateMatchmakingRequest(_mode)).Succeeds();

        using IRoomConnection next = await (await NewGuest()).Seat(_mode);
        await waiting.Hears(RoomEventKind.PeerJoined);
    }

    /// <summary>
    /// Each case breaks one limit. The first is one byte too long. The second sends 4,000 messages
    /// where a burst allows 240 * 4 = 960. The third stays below that count, but its 12.5 MiB
    /// exceed the burst of 256 KiB * 4 = 1 MiB.
    /// </summary>
    [Theory]
    [InlineData(1, RoomLimits.MaxMessageBytes + 1)]
    [InlineData(4000, 1)]
    [InlineData(400, RoomLimits.MaxMessageBytes)]
    public async Task Going_beyond_the_limits_ends_only_the_senders_connection(int count, int bytes)
    {
        (IRoomConnection victim, IRoomConnection flooder) = await FullRoom();

        // The connection may end long before the loop does, so Send has to put up with calls on an
        // ended connection.
        for (int i = 0; i < count; i++)
        {
            flooder.Send(new byte[bytes]);
        }

        await flooder.Hears(RoomEventKind.Disconnected);
        RoomEvent heard;
        // Messages from before the cut-off may still arrive, and how many is left open. What
        // matters is that PeerLeft is the first other event.
        do
        {
            heard = await victim.Next();
        }
        while (heard.Kind == RoomEventKind.Message);

        Assert.Equal(RoomEventKind.PeerLeft, heard.Kind);
        // An answer to Lock shows that the victim's own connection outlived the flooder's.
        victim.Lock();
        await victim.Hears(RoomEventKind.Locked);
    }

    private Task<Guest> NewGuest() => Guest.SignInAsync(Backend);

    private Task<BackendResult<T>> Anonymously<T>(IBackendRequest<T> request) where T : class => Backend.SendAsync(request, token: null);

    /// <summary>
    /// Seats two new accounts, as one account can't hold both seats. PeerJoined is taken from both
    /// queues, so the next event a test reads is one that it caused.
    /// </summary>
    private async Task<(IRoomConnection Master, IRoomConnection Guest)> FullRoom()
    {
        IRoomConnection master = await (await NewGuest()).Seat(_mode);
        IRoomConnection guest = await (await NewGuest()).Seat(_mode);
        await master.Hears(RoomEventKind.PeerJoined);
        await guest.Hears(RoomEventKind.PeerJoined);
        return (master, guest);
    }

    /// <summary>
    /// The backend still has its files open, hence the sharing mode. Latin-1 maps each byte to one
    /// character, so binary data can't disturb the search for ASCII secrets.
    /// </summary>
    private static string ReadWhileOpen(string path)
    {
        using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite), Encoding.Latin1);
        return reader.ReadToEnd();
    }
}
