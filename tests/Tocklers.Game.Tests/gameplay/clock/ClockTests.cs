/*
 * Pins down how the gameplay clock runs backwards: its speed, its exact landing, its behaviour in
 * a pause and the case with nothing to rewind. Each test starts a round in a Playground, lets the
 * clock reach a known time, starts the rewind and reads the clock and the round index.
 */
namespace Tocklers.Game.Tests;

public sealed class ClockTests
{
    private const float Frame = 1f / GameDriver.FramesPerSecond;

    [Fact]
    public void A_rewind_gathers_speed_from_a_standstill_and_ends_exactly_on_its_target()
    {
        using var play = new Playground();
        play.Game.StartRound(Playground.Pip);
        play.RunTo(12f);
        var distance = Playground.Now - 2f;
        var matchTime = Playground.Clock.CurrentMatchTime;

        play.Game.Mission.StartRewind(2f);
        play.Game.Step();

        // For a distance of 10 s the rewind lasts about (10 / 5)^0.75 = 1.68 s, which makes the
        // wanted scale roughly -7. One frame after the start just a small share of it may be
        // reached.
        var wanted = -distance / (MathF.Pow(distance / 5f, 0.75f) - Frame) * 1.15f;
        Assert.Equal(wanted * Frame - Frame, Playground.Clock.TimeScale, 1e-3f);
        Assert.Equal(-Playground.Clock.TimeScale, Time.Scale);

        play.Game.RunUntil(() => !Playground.Clock.IsRewinding(), seconds: 3f);
        Assert.Equal((2f, 2, true), (Playground.Now, play.Game.Mission.RoundIndex, Playground.Clock.IsPaused()));
        Assert.Equal(matchTime, Playground.Clock.CurrentMatchTime);
    }

    [Fact]
    public void A_pause_holds_a_rewind_where_it_is()
    {
        using var play = new Playground();
        play.Game.StartRound(Playground.Pip);
        play.RunTo(12f);
        play.Game.Mission.StartRewind(2f);
        play.Game.Run(0.5f);
        var held = (Playground.Now, Playground.Clock.TimeScale);

        Playground.Clock.Pause(true);
        play.Game.Run(5f);
        Assert.Equal(held, (Playground.Now, Playground.Clock.TimeScale));

        Playground.Clock.Pause(false);
        play.Game.Step();
        // One frame may add only a little speed. A clock that caught up on the five paused seconds
        // would leave this range.
        Assert.InRange(Playground.Clock.TimeScale, held.TimeScale - 0.2f, held.TimeScale);
    }

    [Fact]
    public void A_round_that_ends_before_the_next_would_start_is_rewound_by_nothing()
    {
        using var play = new Playground();
        play.Game.StartRound(Playground.Pip);
        var endedAt = Playground.Now;

        // The second round starts later than this moment, so the round index must advance without
        // the clock being pulled forward.
        play.Rewind();

        Assert.InRange(endedAt, 1f, 1.5f);
        Assert.Equal((endedAt, 2), (Playground.Now, play.Game.Mission.RoundIndex));
    }
}
