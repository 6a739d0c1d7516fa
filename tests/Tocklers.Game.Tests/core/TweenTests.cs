/*
 * Checks easing curves by their values, and tweens by running a bare game for set times, during
 * which the update loops move each tween on.
 */
namespace Tocklers.Game.Tests;

public sealed class TweenTests
{
    [Fact]
    public void Every_curve_runs_from_0_to_1() => Assert.All(Enum.GetValues<Ease.Type>(), ease =>
    {
        Assert.Equal(0f, Ease.Interpolate(0f, ease), 0.0001f);
        Assert.Equal(1f, Ease.Interpolate(1f, ease), 0.0001f);
    });

    /// <summary>
    /// Values may leave the range from 0 to 1: ElasticOut gives 1.35355 and BackIn -0.0877. For
    /// QuintOut at 0.5 the figure is 1 - 0.5^5 = 0.96875.
    /// </summary>
    [Theory]
    [InlineData(Ease.Type.QuadOutIn, 0.25f, 0.125f)]
    [InlineData(Ease.Type.QuintOut, 0.5f, 0.96875f)]
    [InlineData(Ease.Type.ElasticOut, 0.15f, 1.35355f)]
    [InlineData(Ease.Type.BackIn, 0.5f, -0.0877f)]
    [InlineData(Ease.Type.BounceInOut, 0.75f, 0.88281f)]
    public void Each_name_has_its_own_curve(Ease.Type ease, float progress, float value) =>
        Assert.Equal(value, Ease.Interpolate(progress, ease), 0.0001f);

    [Fact]
    public void A_tween_waits_out_its_delay_and_a_pause_then_ends_on_its_target_once()
    {
        using var game = TestGame.Bare();
        (float value, int completions) = (0f, 0);
        Tween.DoFloat(10f, 20f, seconds: 1f, now => value = now).SetDelay(0.5f).OnComplete(() => completions++);

        game.Run(1f);
        Time.Scale = 0f;
        game.Run(1f);
        // The delay takes 0.5 s of the first second, so the tween is halfway at 15, and the second
        // at scale 0 adds nothing.
        Assert.Equal(15f, value, 0.5f);

        Time.Scale = 1f;
        game.Run(1f);
        Assert.Equal((20f, 1, 0), (value, completions, Tween.GetLoop(UpdateMethod.Update).Count));
    }

    [Fact]
    public void A_full_loop_grows_with_a_warning()
    {
        using var game = TestGame.Bare();

        Tween.AddTween(new ProgressTweenCase(null), UpdateMethod.LateUpdate);

        Assert.Equal([300, 30, 50], Enum.GetValues<UpdateMethod>().Select(loop => Tween.GetLoop(loop).Capacity));
        Assert.True(game.HasLogged("(late) was adjusted. Current size - 50"));
    }

    [Fact]
    public void A_tween_that_is_killed_and_started_again_runs_at_its_own_pace()
    {
        using var game = TestGame.Bare();
        TweenCase tween = Tween.DoFloat(0f, 1f, seconds: 2f, _ => { });

        tween.Kill();
        tween.StartTween();
        game.Run(1f);

        // One second of two makes 0.5. If the kill and restart left the tween in its loop twice,
        // it would advance at double pace and be at 1.
        Assert.Equal(0.5f, tween.State, 0.02f);
    }
}
