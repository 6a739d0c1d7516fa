/*
 * Pauses a mission at different moments and checks the three ways out of the panel: resume,
 * restart and exit. PauseAt plays a yard mission up to the given Moment and opens the panel with
 * Escape, and the theories then click their button.
 */
namespace Tocklers.Game.Tests;

public sealed class MissionPauseTests
{
    public enum Moment
    {
        Offer,
        Spawning,
        Fight,
        SlowDown,
        Rewind,
        Failing,
    }

    /// <summary>
    /// Built from the enum, so a new Moment joins all three theories at once and needs its own way
    /// through PauseAt.
    /// </summary>
    public static TheoryData<Moment> Moments => [.. Enum.GetValues<Moment>()];

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_pause_holds_everything_and_the_mission_then_goes_on(Moment moment)
    {
        using var game = PauseAt(moment);
        var before = Snapshot(game);

        game.Run(5f);
        Assert.Equal(before, Snapshot(game));

        game.Click("Resume");
        // An offer already holds the clock before the panel opens, so resuming there must leave it
        // paused.
        Assert.Equal(moment == Moment.Offer, MatchClock.IsPaused);
        Assert.Equal(moment != Moment.Failing, new MissionBot(game).Play().Won);
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void A_restart_gives_a_fresh_mission(Moment moment)
    {
        using var game = PauseAt(moment);
        MissionGameplayController abandoned = game.Mission;

        game.Click("Restart");
        // Running alone could still be answered by the old mission, so its controller has to be
        // gone first.
        game.RunUntil(() => !abandoned.Exists() && GameplayController.Running);
        game.StartRound(Yard.Pip);

        Assert.Equal((1, 2, 1f), (game.Mission.RoundIndex, game.Mission.Characters.Count, Time.Scale));
    }

    [Theory]
    [MemberData(nameof(Moments))]
    public void Leaving_ends_the_match_and_lets_time_run_again(Moment moment)
    {
        using var game = PauseAt(moment);

        game.Click("Exit");
        game.RunUntil(() => Scene.ActiveIndex == SceneIndex.Menu);
        game.Run(1f);

        Assert.Null(MatchManager.Instance.CurrentMatch);
        Assert.Empty(Scene.FindAll<NetworkObject>(includeInactive: true));
        Assert.Equal(1f, Time.Scale);
    }

    /// <summary>
    /// The values are boxed as one tuple, which Assert.Equal compares by value.
    /// </summary>
    private static object Snapshot(GameDriver game) =>
        (MatchClock.RoundTime, MatchClock.IsRewinding, game.Mission.RoundIndex, game.MissionUI.MissionFail.IsShown);

    private static GameDriver PauseAt(Moment moment)
    {
        // With a single round the loss is final, which is what sets Failing apart from SlowDown.
        GameDriver game = Yard.Enter(rounds: moment == Moment.Failing ? 1 : 3);
        game.RunUntil(() => game.Offer.CardsAreShown);
        if (moment is Moment.Spawning or Moment.Fight)
        {
            game.Press(Key.Digit1);
            game.Run(moment == Moment.Spawning ? 0.3f : 2f);
        }
        else if (moment != Moment.Offer)
        {
            game.LoseRound();
            // The time scale sinks from 1 through zero into negative values. Below 0.5 catches the
            // slow-down, and below -0.5 is reached only once time runs backwards.
            game.RunUntil(() => MatchClock.TimeScale < (moment == Moment.Rewind ? -0.5f : 0.5f));
        }

        game.Press(Key.Escape);
        Assert.True(game.Mission.IsPausePanelOpen);
        return game;
    }
}
