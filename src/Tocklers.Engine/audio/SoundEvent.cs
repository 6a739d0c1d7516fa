namespace Tocklers.Engine;

/// <summary>The recipe of a sound or, when it has a tempo, of a piece of music that loops.</summary>
public sealed class SoundEvent : Asset, IContentChecked
{
    public const int BeatsPerBar = 4;

    private Task<short[]>? _rendering;

    [Authored] public AudioBus Bus { get; private set; }

    /// <summary>Loudness against the level to which every sound is first matched.</summary>
    [Authored] public float Volume { get; private set; } = 1f;

    /// <summary>How far the pitch may stray each time it is played, as a fraction.</summary>
    [Authored] public float Vary { get; private set; }

    [Authored] public float Reverb { get; private set; } = 0.08f;

    /// <summary>Beats per minute.</summary>
    [Authored] public float Tempo { get; private set; }

    /// <summary>One chord for each bar of the loop.</summary>
    [Authored] public ChordProgression? Chords { get; private set; }

    [Authored] public IReadOnlyList<SoundLayer> Layers { get; private set; } = null!;

    public bool Loops => Tempo > 0f;

    /// <summary>Interleaved stereo samples, made off the main thread on first use.</summary>
    internal Task<short[]> Samples => _rendering ??= Task.Run(Render);

    /// <summary>Lets go of the rendered samples, to be made again when next asked for. Playing instances keep their own.</summary>
    internal void ReleaseSamples() => _rendering = null;

    public short[] Render() => Synthesizer.Render(this);

    void IContentChecked.Check(ContentNode node)
    {
        if (Layers.Count == 0 || Loops != (Chords != null))
        {
            throw node.Error("a sound needs layers, and music needs both a tempo and chords");
        }

        if (!Loops && Layers.Any(layer => layer.Notes?.UsesChords == true))
        {
            throw node.Error("only music can play notes of a chord");
        }

        // Effects are short and must not be late the first time; music is made when it is asked for.
        if (Audio.HasDevice && !Loops)
        {
            _ = Samples;
        }
    }
}
