/*
 * Checks that two games joined through a server agree on what happens, and that one copes when the
 * other vanishes. The first test leaves both seats to ArenaCommand and compares its records. The
 * second runs one game here and the other in a process of its own, which can be killed without a
 * goodbye.
 */
namespace Tocklers.Game.Tests;

public sealed class TwoPlayerTests
{
    private const byte Hush = 14;
    private const byte Sprocket = 16;
    private const byte Tempo = 11;
    private const byte Dynamo = 17;

    [Fact]
    public void Snipes_summons_and_frozen_time_look_the_same_in_both_games()
    {
        var rounds = ArenaCommand.Play(rounds: 3, latency: 150, firstPicks: [Hush, Sprocket, Tempo], secondPicks: [Hush, Dynamo, Sprocket]);

        // Compared in both directions, since something missing from one game may show up only from
        // the other's side.
        Assert.All(rounds, round =>
            Assert.Empty(round.First.FindDifferences(round.Second).Concat(round.Second.FindDifferences(round.First))));
        // Without a sniper seen by both games, the comparison could pass with nothing to compare.
        Assert.Contains(rounds, round => round.First.Snipers.Overlaps(round.Second.Snipers));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_game_that_loads_late_still_gets_its_round_and_returns_to_the_menu_when_the_other_is_killed(bool isMaster)
    {
        using var server = new ArenaServer();
        using var game = new GameDriver(new GameOptions { Server = server.Url });
        var bot = new ArenaBot(game);
        bot.EnterMenu();
        game.Pace = ArenaServer.Pace;
        // Whoever is seated first becomes master, so the order of the two searches decides the
        // role.
        if (isMaster)
        {
            bot.StartSearch();
            bot.WaitForSeat();
        }

        using var other = new ArenaSeatProcess(server.Url, seed: 2, rounds: 1);
        other.WaitUntilSeated();
        if (!isMaster)
        {
            bot.StartSearch();
        }

        HoldSceneChangeUntilOtherHasPreviewed(game);
        // The other game is ready for round 1 while this one has not begun it, which is the late
        // load under test.
        Assert.Equal((isMaster, 0), (ArenaBot.Arena.HasStateAuthority, ArenaBot.Arena.RoundIndex));
        TocklerSceneController.Instance.StopLoadingIndicator();
        bot.WaitForFirstRound();
        game.StartRound(Yard.Pip);
        game.RunUntil(() => ArenaBot.Arena.Characters.Count == 2);
        bot.RequireOwnSideAtBottom();

        other.Kill();

        bot.WaitForConnectionError();
        Assert.False(GameplayController.Running);
    }

    // A scene change waits for its turn at the loading curtain.
    private static void HoldSceneChangeUntilOtherHasPreviewed(GameDriver game)
    {
        // Occupies the curtain so that the game's own change to the arena has to queue. It stays
        // held until the test calls StopLoadingIndicator.
        TocklerSceneController.Instance.StartLoadingIndicator().Forget();
        game.RunUntil(() => ArenaGameplayController.ArenaInstance is { AreSeatsTaken: true, EnemyPlayer.ReadyForRound: 1 }, seconds: 120f);
        Assert.Equal(SceneIndex.Menu, Scene.ActiveIndex);
    }
}
