/*
 * Tests the order of component callbacks, scene changes, timed routines and key input. Probe
 * components write their callbacks into one static list, and the tests compare that list with the
 * expected order. Since the list outlives a test, the constructor clears it before each one, and
 * TakeCalls empties it between the stages of a test.
 */
namespace Tocklers.Engine.Tests;

public sealed class LifecycleTests
{
    public LifecycleTests() => Probe.Calls.Clear();

    /// <summary>
    /// Waking and enabling follow at once when the parent becomes active, but Start waits for the
    /// first step and does not come again after the component is switched off and on. Destroy takes
    /// effect only in the next step, so the probe still gets one more update.
    /// </summary>
    [Fact]
    public void A_component_wakes_when_first_active_starts_once_and_is_disabled_before_it_is_destroyed()
    {
        using var engine = new TestEngine();
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var probe = new SceneObject("a", parent.Transform).AddComponent<Probe>();
        Assert.Empty(TakeCalls());

        parent.SetActive(true);
        Assert.Equal(["a wake", "a enable"], TakeCalls());

        engine.Step();
        probe.Enabled = false;
        probe.Enabled = true;
        parent.Destroy();
        Assert.True(probe.Exists());
        engine.Step(2);

        Assert.Equal(["a start", "a update", "a late", "a disable", "a enable", "a update", "a late", "a disable", "a destroy in 0"], TakeCalls());
        Assert.False(probe.Exists());
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_frame_goes_on()
    {
        using var engine = new TestEngine();
        new SceneObject("a").AddComponent<Probe>().Faulty = true;
        new SceneObject("b").AddComponent<Probe>();

        engine.Step();

        Assert.Contains("b update", Probe.Calls);
        // RemoveAll both counts the expected error and takes it out of the engine's list.
        Assert.Equal(1, engine.Errors.RemoveAll(error => error.Contains("Faulty probe")));
    }

    [Fact]
    public void A_scene_load_destroys_the_old_objects_first_and_spares_only_marked_roots()
    {
        using var engine = new TestEngine(("second.yaml", "children: { new: { Probe: {} } }"));
        Scene.Ids = ["first", "second"];
        var old = new SceneObject("old").AddComponent<Probe>();
        SceneObject kept = new("kept"), adopted = new("adopted");
        kept.KeepAcrossScenes();
        adopted.KeepAcrossScenes();
        // A kept object is spared only as a root. As a child of an unmarked one it goes with its
        // parent.
        adopted.Transform.SetParent(old.Transform);
        // Drops the calls from setting up, so that the next ones start with the scene change.
        TakeCalls();

        Scene.Load(1);
        engine.Step();

        // The old object goes while scene 0 is still the active one, and before anything of the
        // new scene wakes.
        Assert.Equal(["old disable", "old destroy in 0", "new wake", "new enable", "new start"], TakeCalls().Take(5));
        Assert.Equal(["kept", "new"], Scene.Roots.Select(root => root.Name));
        Assert.False(adopted.Exists());
    }

    [Fact]
    public void What_an_object_makes_or_lets_go_of_on_its_way_out_does_not_outlive_the_scene()
    {
        using var engine = new TestEngine(("second.yaml", "children: { new: {} }"));
        Scene.Ids = ["first", "second"];
        var old = new SceneObject("old").AddComponent<Probe>();
        var child = new SceneObject("child", old.Transform);
        // Runs in the middle of the teardown: it makes a new root and frees a child from the
        // object being destroyed. Neither may slip into the next scene.
        old.Disabled = () =>
        {
            _ = new SceneObject("litter");
            child.Transform.SetParent(null);
        };

        Scene.Load(1);
        engine.Step();

        Assert.Equal(["new"], Scene.Roots.Select(root => root.Name));
        Assert.False(child.Exists());
    }

    [Fact]
    public void Scaled_waits_stand_still_in_a_pause_and_routines_end_with_their_object()
    {
        using var engine = new TestEngine();
        var owner = new SceneObject("owner").AddComponent<Probe>();
        List<string> steps = [];
        owner.StartRoutine(Story());
        owner.CallLater(() => steps.Add("call"), 0.25f);
        AwaitDelay();
        Assert.Equal(["first", "nested"], steps);

        Time.Scale = 0f;
        // Two seconds with scaled time at a standstill: the real wait ends after 1 and the delay
        // after 1.5, while the call and the next wait stay frozen.
        engine.Run(2f);
        Assert.Equal(["first", "nested", "real", "delay"], steps);

        Time.Scale = 2f;
        // At double speed 0.55 seconds count as 1.1. That ends the call's 0.25 and the wait of 1,
        // and the last wait has just begun.
        engine.Run(0.55f);
        // Deactivating the owner ends its routine for good. Making it active again does not resume
        // it, so "too late" is not reached.
        owner.SceneObject.SetActive(false);
        owner.SceneObject.SetActive(true);
        engine.Run(5f);
        Assert.Equal(["first", "nested", "real", "delay", "call", "scaled"], steps);

        IEnumerator<Wait> Story()
        {
            steps.Add("first");
            yield return Wait.For(Note("nested", Wait.RealSeconds(1f)));
            yield return Wait.For(Note("real", Wait.Seconds(1f)));
            yield return Wait.For(Note("scaled", Wait.Seconds(1f)));
            steps.Add("too late");
        }

        IEnumerator<Wait> Note(string step, Wait then)
        {
            steps.Add(step);
            yield return then;
        }

        async void AwaitDelay()
        {
            await Time.Delay(1500);
            steps.Add("delay");
        }
    }

    /// <summary>
    /// Both events arrive before the step. The release must not cancel the press within it, or a
    /// quick tap would be lost.
    /// </summary>
    [Fact]
    public void A_key_tapped_within_one_frame_is_held_for_that_frame()
    {
        using var engine = new TestEngine();
        engine.Host.Post(new InputEvent(InputEventKind.KeyDown, Key: Key.W));
        engine.Host.Post(new InputEvent(InputEventKind.KeyUp, Key: Key.W));

        engine.Step();
        Assert.True(Input.IsHeld(Key.W));
        engine.Step();
        Assert.False(Input.IsHeld(Key.W));
    }

    private static string[] TakeCalls()
    {
        // Copies before clearing, as the list itself is shared and about to be emptied.
        string[] calls = [.. Probe.Calls];
        Probe.Calls.Clear();
        return calls;
    }
}
