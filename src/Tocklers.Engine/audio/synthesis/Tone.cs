/*
 * Computes a note sample by sample: Oscillate makes the wave, Filter shapes it, and the envelope
 * and tremolo scale the result. Tune refreshes the slowly moving values that the other steps read.
 * Phases and filter memory carry over from one sample to the next, so an instance is good for a
 * single call of Render.
 */
namespace Tocklers.Engine;

/// <summary>Renders one note of a layer: oscillator, filter and envelope.</summary>
internal sealed class Tone(SoundLayer layer, float hertz, float heldSeconds)
{
    private const float SampleSeconds = 1f / IAudioSource.SampleRate;

    /// <summary>Glides, vibrato and the filter's tuning move slowly enough to be set once per this many samples.</summary>
    private const int ControlInterval = 16;

    private readonly RandomGenerator _noise = new((int)hertz);
    /// <summary>
    /// The moment at which the level starts to fall: the end of the attack, or for a sustained note
    /// its written length later.
    /// </summary>
    private readonly float _hold = layer.Attack + (layer.Sustain ? heldSeconds : 0f);
    private float _phase;
    private float _modulatorPhase;
    private float _phaseStep;
    private float _filterTuning;
    private float _tremolo;
    private float _band;
    private float _low;

    public float[] Render()
    {
        var samples = new float[(int)((_hold + layer.Length) * IAudioSource.SampleRate) + 1];
        for (int i = 0; i < samples.Length; i++)
        {
            float time = i * SampleSeconds;
            // This holds for sample 0 too, so the phase step is set before Ramp first divides by
            // it.
            if (i % ControlInterval == 0)
            {
                Tune(time, (float)i / samples.Length);
            }

            float level = Envelope(time);
            samples[i] = Filter(Oscillate(level)) * level * _tremolo;
        }

        return samples;
    }

    /// <summary>
    /// Moves by equal ratios and slows towards the end, so both ends must be positive. From 440 to
    /// 880, halfway through gives 440 * 2^0.75, about 740.
    /// </summary>
    private static float Glide(Vector2 range, float progress) =>
        range.X * MathF.Pow(range.Y / range.X, 1f - (1f - progress) * (1f - progress));

    private void Tune(float time, float progress)
    {
        float vibrato = MathF.Pow(2f, MathF.Sin(MathF.Tau * layer.Vibrato.X * time) * layer.Vibrato.Y / NoteNames.Octave);
        // Only the glide's ratio is applied to the note's own pitch. The cap keeps a step below
        // half a cycle per sample, beyond which a pitch cannot be represented.
        _phaseStep = MathF.Min(hertz * Glide(layer.Pitch, progress) / layer.Pitch.X * vibrato * SampleSeconds, 0.45f);
        // The cap keeps the tangent's argument short of a quarter turn, where it would grow
        // without bound.
        _filterTuning = MathF.Tan(MathF.PI * MathF.Min(Glide(layer.Cutoff, progress) * SampleSeconds, 0.45f));
        _tremolo = 1f - layer.Tremolo.Y * (0.5f - 0.5f * MathF.Cos(MathF.Tau * layer.Tremolo.X * time));
    }

    private float Envelope(float time)
    {
        // Cubing makes the fall steep at first: halfway through Length the level is 0.125.
        float left = 1f - Maths.Clamp01((time - _hold) / layer.Length);
        return Maths.SmoothStep(0f, 1f, time / MathF.Max(layer.Attack, 0.001f)) * left * left * left;
    }

    private float Oscillate(float level)
    {
        _phase = Wrap(_phase + _phaseStep);
        _modulatorPhase = Wrap(_modulatorPhase + _phaseStep * layer.Fm.X);
        // Fm.Y is a swing in radians, hence the division to get cycles; scaling it by the level
        // lets the overtones fade with the note.
        float phase = layer.Fm.Y == 0f ? _phase : Wrap(_phase + MathF.Sin(MathF.Tau * _modulatorPhase) * layer.Fm.Y * level / MathF.Tau);
        // The triangle is shifted by a quarter cycle to start at 0 and rise. The square is the
        // difference of two saws half a cycle apart, which cancels their slopes and leaves plus or
        // minus 0.6.
        return layer.Wave switch
        {
            Waveform.Sine => MathF.Sin(MathF.Tau * phase),
            Waveform.Triangle => 1f - 4f * MathF.Abs(Wrap(phase + 0.25f) - 0.5f),
            Waveform.Square => 0.6f * (Ramp(phase) - Ramp(Wrap(phase + 0.5f))),
            Waveform.Saw => 0.8f * Ramp(phase),
            _ => _noise.Range(-1.5f, 1.5f),
        };
    }

    /// <summary>
    /// Floor also brings negative phases, which modulation can produce, into range: -0.25 becomes
    /// 0.75.
    /// </summary>
    private static float Wrap(float phase) => phase - MathF.Floor(phase);

    /// <summary>A saw whose jump is rounded over two samples, which keeps its overtones from folding back as whistles.</summary>
    private float Ramp(float phase)
    {
        // Nonzero only within one step after the jump, as its counterpart is only within one step
        // before it. At phase 0 it lifts the saw from -1 to 0, the middle of the jump.
        float afterJump = MathF.Max(1f - phase / _phaseStep, 0f);
        float beforeJump = MathF.Max(1f - (1f - phase) / _phaseStep, 0f);
        return 2f * phase - 1f + afterJump * afterJump - beforeJump * beforeJump;
    }

    /// <summary>A two-pole state-variable filter, stable however fast it is retuned.</summary>
    private float Filter(float input)
    {
        float damping = 1f / layer.Resonance;
        float high = (input - (damping + _filterTuning) * _band - _low) / (1f + _filterTuning * (_filterTuning + damping));
        float band = _filterTuning * high + _band;
        float low = _filterTuning * band + _low;
        // These two carry the filter's memory to the next sample and must be updated after all
        // three outputs are known.
        _band = band + _filterTuning * high;
        _low = low + _filterTuning * band;
        return layer.Filter switch
        {
            FilterKind.Low => low,
            FilterKind.Band => band,
            _ => high,
        };
    }
}
