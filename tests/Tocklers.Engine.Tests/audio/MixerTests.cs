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
        Vector2 heard = Listen(engine);
        Assert.True(heard.Y > heard.X * 1.3f && heard.X > 0.05f, $"Heard {heard}");

        Audio.SetParameter("ingame_volume", 0f);
        Listen(engine);
        Assert.Equal(Vector2.Zero, Listen(engine));

        Listen(engine, seconds: 0.2f);
        Audio.SetParameter("ingame_volume", 1f);
        Assert.Equal(Vector2.Zero, Listen(engine));
    }

    private static Vector2 Listen(TestEngine engine, float seconds = 0.1f)
    {
        var stereo = new float[2 * (int)(seconds * IAudioSource.SampleRate)];
        engine.Host.Audio!.Read(stereo);
        return stereo.Chunk(2).Aggregate(Vector2.Zero, (peak, frame) => Vector2.Max(peak, Vector2.Abs(new Vector2(frame))));
    }
}
