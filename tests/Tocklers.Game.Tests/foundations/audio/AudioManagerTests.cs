/*
 * Listens to the mixed output of a game with a sound device to check volumes, pausing and failed
 * sounds. A test first waits for the device, then changes settings or plays on. Volumes are
 * compared as shares of the first level heard, so the loudness of the recipe itself does not
 * matter.
 */
namespace Tocklers.Game.Tests;

public sealed class AudioManagerTests : IDisposable
{
    private const string Hum = "tempo: 240, chords: C, layers: [{ sustain: true, notes: x - - - - - - - }]";

    private readonly GameDriver _game = TestGame.Bare(new GameOptions { HasSoundDevice = true });

    private static AudioManager Sounds => AudioManager.Instance;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("ingame", 0.5f, 0f)]
    [InlineData("ui", 0.5f, 0.5f)]
    [InlineData("music", 1f, 0.33f)]
    public void A_pause_mutes_only_the_world_and_a_chest_lowers_only_the_music(string bus, float shareInPlay, float shareInPause)
    {
        Sounds.PlayMusic(Recipe($"bus: {bus}, {Hum}"));
        WaitForDevice(() => Listen() > 0f);
        float full = Listen();

        Sounds.SetSfxVolume(0.5f);
        Assert.Equal(shareInPlay, Listen() / full, 0.03f);

        Sounds.GameplayPaused(true);
        // Both changes are in force for one measurement: the pause silences ingame alone, and the
        // lowering touches music alone, down to about a third.
        Sounds.SetMusicLower(true);
        Assert.Equal(shareInPause, Listen() / full, 0.03f);
    }

    [Fact]
    public void A_sound_that_cannot_be_made_is_reported_and_play_goes_on()
    {
        _game.ExpectError("cannot be rendered");
        SoundEvent onlyRests = Recipe("layers: [{ notes: . . }]");

        // The result turns null once rendering has failed, so the calls after this meet a sound
        // already known to be bad.
        WaitForDevice(() => Sounds.Play2DAudio(onlyRests) == null);
        Sounds.Play3DAudio(onlyRests, Vector3.Zero);
        Sounds.PlayMusic(onlyRests);
        Sounds.Play2DAudio("event:/UI/unheard_of");

        Assert.All(
            (string[])["Error: Failed to play 2D audio", "Warning: Failed to play 3D audio", "Error: Failed to play music",
                "Warning: Failed to create one-shot"],
            entry => Assert.True(_game.HasLogged(entry), entry));
    }

    private static SoundEvent Recipe(string fields) => ContentNode.Parse("sound", $"{{ {fields} }}").As<SoundEvent>();

    // Sounds are rendered on another thread, in real time.
    private static void WaitForDevice(Func<bool> condition) => Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromMinutes(1)));

    /// <summary>The level of one whole loop, after another in which a change of volume has settled.</summary>
    private float Listen()
    {
        var stereo = new float[2 * IAudioSource.SampleRate];
        _game.Host.Audio!.Read(stereo);
        _game.Host.Audio.Read(stereo);
        // Absolute values are averaged because a wave's positive and negative samples would cancel
        // out.
        return stereo.Average(MathF.Abs);
    }
}
