namespace Tocklers.Engine;

/// <summary>One voice of a sound: an instrument, and when it plays. A pair of values glides from the first to the second.</summary>
public sealed class SoundLayer : Asset
{
    [Authored] public Waveform Wave { get; private set; }

    /// <summary>Hertz. With notes, only the ratio of the two counts.</summary>
    [Authored] public Vector2 Pitch { get; private set; } = new(440f);

    /// <summary>Seconds that a note takes to die away; for a sustained one, after its end.</summary>
    [Authored] public float Length { get; private set; } = 0.2f;

    [Authored] public float Attack { get; private set; } = 0.004f;

    /// <summary>Whether a note holds its level for as long as it is written, instead of dying away at once.</summary>
    [Authored] public bool Sustain { get; private set; }

    [Authored] public float Gain { get; private set; } = 1f;
    [Authored] public float Pan { get; private set; }

    /// <summary>The frequency ratio and the depth of a modulator that fades with the note: bells, tines and clanks.</summary>
    [Authored] public Vector2 Fm { get; private set; }

    /// <summary>Hertz and semitones.</summary>
    [Authored] public Vector2 Vibrato { get; private set; }

    /// <summary>Hertz and depth from 0 to 1.</summary>
    [Authored] public Vector2 Tremolo { get; private set; }

    [Authored] public FilterKind Filter { get; private set; }

    /// <summary>Hertz. The default takes the edge off every wave.</summary>
    [Authored] public Vector2 Cutoff { get; private set; } = new(7000f);

    [Authored] public float Resonance { get; private set; } = 0.8f;

    /// <summary>Seconds before the layer begins.</summary>
    [Authored] public float At { get; private set; }

    [Authored] public NotePattern? Notes { get; private set; }

    /// <summary>The length of one step of the notes: beats in music, else seconds.</summary>
    [Authored] public float Step { get; private set; } = 0.5f;

    /// <summary>The octave of a chord's root.</summary>
    [Authored] public int Octave { get; private set; } = 3;

    /// <summary>In music, the first and last bar, counted from 1, through which the notes repeat.</summary>
    [Authored] public Vector2 Bars { get; private set; } = new(1f, float.MaxValue);
}
