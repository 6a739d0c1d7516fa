namespace Tocklers.Engine;

/// <summary>One playing of a sound. The mixer lets go of it when it has ended, so nothing needs releasing.</summary>
public sealed class SoundInstance(SoundEvent sound)
{
    private const float MusicFadeSeconds = 0.6f;
    private const float EffectFadeSeconds = 0.06f;

    private double _cursor;
    private float _variation = 1f;
    private Vector2 _placement = Vector2.One;
    private Vector2 _gain;
    private float _fade;
    private bool _fadingOut;
    private Task<short[]>? _samples;

    public SoundEvent Sound => sound;
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;

    /// <summary>Where in the world it sounds from; null for a flat sound.</summary>
    public Vector3? Position { get; set; }

    internal float SecondsPlayed => (float)(_cursor / IAudioSource.SampleRate);

    /// <summary>Plays from the beginning, also when it is playing already. Throws when its recipe has failed to render.</summary>
    public void Start() => Audio.Start(this);

    public void FadeOut() => _fadingOut = true;

    public void Stop() => Audio.Stop(this);

    internal void Rewind(float variation, Vector2 placement, float busVolume)
    {
        // Held here, so that a track whose samples are let go of while it fades out still plays to its end.
        _samples = sound.Samples;
        _cursor = 0;
        _variation = variation;
        _placement = placement;
        _gain = placement * Volume * busVolume;
        _fade = 1f;
        _fadingOut = false;
    }

    /// <summary>Adds the next stretch of the sound to the buffer; false once there is no more.</summary>
    internal bool MixInto(Span<Vector2> frames, float busVolume)
    {
        if (_samples is not { IsCompletedSuccessfully: true } samples)
        {
            return !_fadingOut && _samples?.IsCompleted != true;
        }

        if (_fadingOut)
        {
            float seconds = (float)frames.Length / IAudioSource.SampleRate;
            _fade = MathF.Max(_fade - seconds / (sound.Loops ? MusicFadeSeconds : EffectFadeSeconds), 0f);
        }

        return Mix(samples.Result, frames, _placement * Volume * busVolume * _fade) && _fade > 0f;
    }

    // The gain slides to its target across the buffer, as a jump would click.
    private bool Mix(short[] samples, Span<Vector2> frames, Vector2 targetGain)
    {
        int length = samples.Length / 2;
        Vector2 gainStep = (targetGain - _gain) / frames.Length;
        float speed = Pitch * _variation;
        foreach (ref Vector2 frame in frames)
        {
            if (_cursor >= length && !sound.Loops)
            {
                return false;
            }

            _cursor %= length;
            int index = (int)_cursor;
            frame += Vector2.Lerp(Frame(samples, index), Frame(samples, (index + 1) % length), (float)(_cursor - index)) * _gain;
            _gain += gainStep;
            _cursor += speed;
        }

        _gain = targetGain;
        return true;
    }

    private static Vector2 Frame(short[] samples, int index) => new Vector2(samples[2 * index], samples[2 * index + 1]) / short.MaxValue;
}
