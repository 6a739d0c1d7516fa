/*
 * Tests the mixer by what comes out of it: each test starts sound instances, then pulls samples
 * from the host's audio and looks at the peaks. Samples are rendered in tasks, so a test waits in
 * real time, up to 30 seconds, before it plays. Sound time passes only as Listen reads, not with
 * the engine's frames.
 */
namespace Tocklers.Engine.Tests;

public sealed class MixerTests
{
    [Fact]
    public void A_sound_comes_from_its_side_follows_its_bus_and_ends()
    {
        using var engine = new TestEngine(("sounds/beep.yaml", "{ reverb: 0, layers: [{ length: 0.4 }] }"));
        new SceneObject("ears").AddComponent<AudioListener>();
        SoundEvent beep = Audio.FindEvent("event:/Beep");
        Assert.True(SpinWait.SpinUntil(() => beep.Samples.IsCompleted, TimeSpan.FromSeconds(30)));

        new SoundInstance(beep) { Position = new Vector3(6f, 0f, 0f) }.Start();
        // The beep is 6 units to the right, so the right peak (Y) must lead clearly while the left
        // one stays audible.
        Vector2 heard = Listen(engine);
        Assert.True(heard.Y > heard.X * 1.3f && heard.X > 0.05f, $"Heard {heard}");

        Audio.SetParameter("ingame_volume", 0f);
        // This peak is ignored because the change of volume may still be under way; the next read
        // must be silent.
        Listen(engine);
        Assert.Equal(Vector2.Zero, Listen(engine));

        // The reads now add up to 0.5 seconds, past the beep's 0.4, so silence at full volume
        // shows that it ended while muted.
        Listen(engine, seconds: 0.2f);
        Audio.SetParameter("ingame_volume", 1f);
        Assert.Equal(Vector2.Zero, Listen(engine));
    }

    [Fact]
    public void Only_the_two_latest_tracks_stay_rendered_and_one_let_go_of_plays_on()
    {
        using var engine = new TestEngine(Track("a"), Track("b"), Track("c"));
        SoundEvent[] tracks = [.. "abc".Select(name => Audio.FindEvent($"event:/Music/{name}"))];
        Task<short[]>[] rendered = [.. tracks.Select(track => track.Samples)];
        SoundInstance[] playing = [.. tracks.Select(track => new SoundInstance(track))];
        Assert.True(SpinWait.SpinUntil(() => Array.TrueForAll(rendered, samples => samples.IsCompleted), TimeSpan.FromSeconds(30)));

        Array.ForEach(playing, instance => instance.Start());
        // A different task means that the first track's samples were let go, while the other two
        // still return the tasks they had.
        Assert.NotSame(rendered[0], tracks[0].Samples);
        Assert.Equal(rendered[1..], [tracks[1].Samples, tracks[2].Samples]);

        // With the two later tracks stopped, only the first can still be heard.
        playing[1].Stop();
        playing[2].Stop();
        Assert.True(Listen(engine).X > 0.05f);
    }

    private static (string Path, string Text) Track(string name) =>
        ($"sounds/music/{name}.yaml", "{ tempo: 240, chords: C, layers: [{ sustain: true, notes: x - - - - - - - }] }");

    private static Vector2 Listen(TestEngine engine, float seconds = 0.1f)
    {
        var stereo = new float[2 * (int)(seconds * IAudioSource.SampleRate)];
        engine.Host.Audio!.Read(stereo);
        return stereo.Chunk(2).Aggregate(Vector2.Zero, (peak, frame) => Vector2.Max(peak, Vector2.Abs(new Vector2(frame))));
    }
}
