/*
 * Follows an arena search through cancelling, failure, an expired ticket and an opponent who
 * breaks the rules. WatchedBackend records the requests, and its Fault and Room hooks let a test
 * refuse a ticket or put the ScriptedGuest in place of a real room. Both hooks are set before
 * StartSearch, since they are asked while the search runs. Tests that leave Room unset play in the
 * backend's own rooms.
 */
namespace Tocklers.Game.Tests;

public sealed class MatchmakingTests : IDisposable
{
    private readonly WatchedBackend _backend = new();
    private readonly ScriptedGuest _guest = new();
    private readonly GameDriver _game;
    private readonly ArenaBot _bot;

    public MatchmakingTests()
    {
        _game = new GameDriver(_backend.Options);
        _bot = new ArenaBot(_game);
        _bot.EnterMenu();
    }

    /// <summary>
    /// Each message is built like a genuine entry and is wrong only in what it asks for, so it gets
    /// past the parsing and has to be caught by the rules. The text names the case in the test's
    /// output.
    /// </summary>
    public static TheoryData<string, byte[]> Cheats => new()
    {
        { "an unknown pick", ScriptedGuest.Pick(99) },
        { "an enemy-only pick", ScriptedGuest.Pick(30) },
        { "a third player", ScriptedGuest.Spawn(5, "match/player") },
        { "rules of its own", ScriptedGuest.Spawn(5, "mission/rules") },
        { "a chest of its own", ScriptedGuest.Spawn(5, "arena/chest") },
        { "a character without id or owner", ScriptedGuest.Spawn(5, "characters/bodies/pip") },
        { "the end of its player", ScriptedGuest.PlayerGone },
    };

    private static bool IsSearchShown => MenuSceneController.MenuInstance!.MatchmakingPanel.SceneObject.ActiveSelf;

    public void Dispose()
    {
        _game.Dispose();
        _backend.Dispose();
    }

    [Fact]
    public void A_cancelled_search_gives_up_its_ticket_and_starts_nothing()
    {
        _bot.StartSearch();
        // Long enough for one refresh of the ticket but not for a second, as the list of requests
        // below expects.
        _game.Run(3.5f);
        _game.Click("Matchmaking/Cancel");
        // The extra time would reveal a refresh or a match that still comes after the cancel.
        _game.Run(15f);

        Assert.Equal((SceneIndex.Menu, false), (Scene.ActiveIndex, IsSearchShown));
        Assert.Equal(
            [typeof(StartMatchmakingRequest), typeof(RefreshMatchmakingRequest), typeof(InvalidateMatchmakingRequest)],
            _backend.Requests.Select(request => request.GetType()).Where(type => type.Name.Contains("Matchmaking")));
    }

    /// <summary>
    /// A refused ticket is asked for four times before the search gives up. The other two causes
    /// strike when a ticket has been granted, so one request is all there is.
    /// </summary>
    [Theory]
    [InlineData("no ticket", 4)]
    [InlineData("an exception", 1)]
    [InlineData("an opponent who leaves at once", 1)]
    public void A_search_that_cannot_succeed_ends_in_the_connection_error(string cause, int tickets)
    {
        _game.ExpectError("Made to fail.");
        _backend.Fault = request => cause == "no ticket" && request is StartMatchmakingRequest ? BackendErrorCode.Unavailable : null;
        _backend.Room = () => cause == "an exception" ? throw new InvalidOperationException("Made to fail.") : _guest;

        _bot.StartSearch();
        _game.Run(0.5f);
        // Only the last cause hands this guest to the game; in the other two nobody reads the
        // event.
        _guest.Leave();
        _bot.WaitForConnectionError();

        Assert.Equal(tickets, _backend.Requests.OfType<StartMatchmakingRequest>().Count());
        Assert.Equal((false, false, null), (IsSearchShown, GameplayController.Running, MatchManager.Instance.CurrentMatch));
    }

    [Fact]
    public void A_search_whose_ticket_ran_out_while_the_game_was_away_starts_over_without_an_error()
    {
        _bot.StartSearch();
        _game.Run(1f);
        _game.Post(InputEventKind.Background);
        _game.Step();
        _game.Post(InputEventKind.Foreground);
        // The whole minute passes in one step, so no refresh can keep the ticket alive in between.
        _game.Step(TimeSpan.FromMinutes(1));
        _bot.WaitForSeat();
        _bot.WaitForFirstRound();

        Assert.True(_game.HasLogged("the ticket ran out"));
        Assert.Equal(2, _backend.Requests.OfType<StartMatchmakingRequest>().Count());
    }

    [Theory]
    [MemberData(nameof(Cheats))]
    public void An_opponent_who_sends_what_no_game_would_is_dropped(string cheat, byte[] message)
    {
        _backend.Room = () => _guest;
        _bot.StartSearch();
        _game.RunUntil(() => GameplayController.Running);
        // The spawn has to come first, because the ready entry refers to the player that it
        // creates.
        _guest.Say([.. ScriptedGuest.Player, .. ScriptedGuest.Ready]);
        _bot.WaitForFirstRound();
        // A valid pick and a started round come before the cheat, so the drop can't be blamed on a
        // half-finished entry.
        _guest.Say(ScriptedGuest.Pick(Yard.Pip));
        _game.StartRound(Yard.Pip);

        _guest.Say(message);
        _game.Step(2);

        // The guest counts as left once the game disposes the connection.
        Assert.True(_guest.IsLeft, cheat);
        _bot.WaitForConnectionError();
    }
}
