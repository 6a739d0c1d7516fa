/*
 * Attaches one component at a time to a plain object at x = 1, lets time pass and compares the
 * transform with values worked out by hand. Animate sets the component up from content text, and
 * the tests then drive the clock through the game. Stopping Time.Scale separates animations that
 * rest in a pause from those that run in real time.
 */
namespace Tocklers.Game.Tests;

public sealed class AnimationTests : IDisposable
{
    private readonly GameDriver _game = TestGame.Bare();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The object starts at x = 1 and is offset by 4. After 0.25 s it is at 1 + 4 × 0.25 = 2. After
    /// 1.25 s it is on its way back at 1 + 4 × 0.75 = 4, or, when it starts over, at 2 again.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, 2f)]
    [InlineData(false, 1.25f, 4f)]
    [InlineData(true, 1.25f, 2f)]
    public void A_moving_object_comes_back_or_starts_over_and_rests_in_a_pause(bool repeat, float seconds, float x)
    {
        // The bool is written as True or False with a capital, so the parser has to accept that
        // spelling.
        Transform moved = Animate<MovingAnimation>($"offset: [4, 0, 0], curve: [[0, 0], [1, 1]], halfCycleRepeat: {repeat}");

        _game.Run(seconds);
        Time.Scale = 0f;
        _game.Run(0.5f);

        Assert.Equal(x, moved.Position.X, 0.01f);
    }

    [Fact]
    public void A_path_is_walked_facing_ahead_with_its_waits_and_back_to_its_start()
    {
        // Points are relative to the start, so the walk goes from x = 1 to 3. At speed 2 it
        // arrives after 1 s, waits until 2 s and is back at 3 s. The checks fall at 0.5 s, at 1.9
        // s, still within the wait, and at 3.2 s at the latest.
        Transform walker = Animate<PathAnimation>("""
            speed: 2, smoothing: false, rotateToDirection: true,
            pathPoints: [{ position: 0 }, { position: [2, 0, 0] }, { position: [2, 0, 0], waitTime: 1 }]
            """);

        _game.Run(0.5f);
        Assert.Equal(2f, walker.Position.X, 0.1f);
        Assert.Equal(90f, walker.EulerAngles.Y, 0.1f);

        _game.Run(1.4f);
        Assert.Equal(3f, walker.Position.X);

        _game.RunUntil(() => walker.Position.X == 1f, seconds: 1.3f);
        Assert.Equal(270f, walker.EulerAngles.Y, 0.1f);
    }

    [Fact]
    public void A_path_of_one_point_is_reported_and_not_walked()
    {
        _game.ExpectError("Not enough path points");
        Transform walker = Animate<PathAnimation>("pathPoints: [{ position: 5 }]");

        _game.Run(1f);

        Assert.Equal((Vector3.Right, true), (walker.Position, _game.HasLogged("Not enough path points")));
    }

    [Theory]
    [InlineData("smoothEnd: true", 1.05f)]
    [InlineData("reverse: true", 0.86f)]
    [InlineData("offset: 0.5", 0.15f)]
    public void An_entrance_plays_in_real_time_at_every_showing_and_ends_exactly(string fields, float scaleOnTheWay)
    {
        Time.Scale = 0f;
        Transform grown = Animate<ScaleInAnimation>(fields);
        _game.Run(0.3f);

        grown.SceneObject.SetActive(false);
        grown.SceneObject.SetActive(true);
        // Counted from the second showing. An animation that merely carried on would be at 0.95 s
        // here and miss the expected scale.
        _game.Run(0.65f);
        Assert.Equal(scaleOnTheWay, grown.LocalScale.X, 0.02f);

        _game.Run(1f);
        Assert.Equal(Vector3.One, grown.LocalScale);
    }

    /// <summary>
    /// The expected values hold for a test host that counts as Android.
    /// </summary>
    [Theory]
    [InlineData("androidOnly: true", true)]
    [InlineData("iOSOnly: true", false)]
    public void An_object_of_the_other_platform_hides_itself(string fields, bool shown)
    {
        Transform marked = Animate<PlatformObject>(fields);

        _game.Step();

        Assert.Equal(shown, marked.SceneObject.ActiveSelf);
    }

    /// <summary>An object one metre right of the origin, with the component set as in content.</summary>
    private static Transform Animate<T>(string fields) where T : Component, new()
    {
        var animated = new SceneObject("Animated");
        animated.Transform.Position = Vector3.Right;
        // The object is inactive while its component is added and filled, so that it wakes with
        // the given fields and not with the defaults.
        animated.SetActive(false);
        ContentNode.Parse("animation", $"{{ {fields} }}").Fill(animated.AddComponent<T>());
        animated.SetActive(true);
        return animated.Transform;
    }
}
