/*
 * Tests spawning, ticking and removal on a runner without a peer, where each object has state
 * authority at once. The constructor starts the session, so a test can spawn straight away. Lamp's
 * records show which callbacks ran and how often.
 */
namespace Tocklers.Engine.Tests;

public sealed class SinglePlayerTests : IDisposable
{
    private readonly TestEngine _engine = new(("lamp.yaml", "{ NetworkObject: {}, Lamp: { brightness: 4 } }"));
    private readonly NetworkRunner _runner = new SceneObject("Runner").AddComponent<NetworkRunner>();

    public SinglePlayerTests() => _runner.StartSinglePlayer();

    private static Lamp Template => Content.Load<Lamp>("lamp");

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_spawn_is_complete_when_it_returns_and_state_is_usable_from_the_callback_on()
    {
        // A copy made by Instantiate alone was never spawned, so reading its networked state
        // throws.
        var error = Assert.Throws<InvalidOperationException>(() => Template.Instantiate().Brightness);
        Assert.StartsWith("Error when accessing Lamp.Brightness.", error.Message);

        var lamp = _runner.Spawn(Template, Vector3.One, beforeSpawn: spawned => spawned.RequireComponent<Lamp>().Label = "hall");

        // No frame has been stepped, so both callbacks must have run inside Spawn. The 4 is the
        // brightness authored in lamp.yaml.
        Assert.Equal(["spawned hall", "after"], lamp.Story);
        Assert.Equal((4, Vector3.One, true), (lamp.Brightness, lamp.Transform.Position, lamp.HasStateAuthority));
        Assert.True(_runner.TryFind<Lamp>(lamp.Id, out var found) && found == lamp);
    }

    [Fact]
    public void Ticks_follow_real_time_and_a_pause_stops_only_them()
    {
        var lamp = _runner.Spawn(Template);
        Time.Scale = 5;
        _engine.Run(1);
        // Scaled time would have given 300 ticks for this second.
        Assert.Equal(60, lamp.Ticks);

        _runner.Paused = true;
        lamp.Brightness = 9;
        _engine.Run(1);

        // The tick count stays at 60 while rendering goes on and picks up the new 9.
        Assert.Equal((60, 9), (lamp.Ticks, lamp.LastRenderedBrightness));
    }

    [Theory]
    [InlineData("despawn")]
    [InlineData("destroy")]
    [InlineData("end the session")]
    public void An_object_is_told_once_that_it_is_gone(string how)
    {
        var lamp = _runner.Spawn(Template);
        Action remove = how switch
        {
            "despawn" => () => _runner.Despawn(lamp.Object),
            "destroy" => lamp.SceneObject.DestroyNow,
            _ => _runner.SceneObject.DestroyNow,
        };

        remove();
        // The extra frames would bring out a second report or a late tick. Ticks must be 0, as the
        // lamp was gone before the first step.
        _engine.Step(3);

        Assert.Single(lamp.Story, "despawned");
        Assert.Equal((0, false), (lamp.Ticks, lamp.Exists()));
    }
}
