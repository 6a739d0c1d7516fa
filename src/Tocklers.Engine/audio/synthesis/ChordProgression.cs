namespace Tocklers.Engine;

/// <summary>Major and minor chords, one to a bar, written as "C Am F G".</summary>
public sealed class ChordProgression : IContentValue<ChordProgression>
{
    private (int Root, bool Minor)[] _chords = [];

    public int Bars => _chords.Length;

    public static ChordProgression Read(ContentNode node) => new()
    {
        _chords = Array.ConvertAll(NotePattern.Words(node), word =>
            NoteNames.TryReadClass(word, out int root, out string quality) && quality is "" or "m"
                ? (root, quality == "m")
                : throw node.Error($"'{word}' is not a chord such as F or C#m")),
    };

    /// <summary>The pitch of a degree of a bar's chord: 1 is its root, 3 its third, 8 the octave.</summary>
    internal int Pitch(int bar, int degree, int octave)
    {
        (int root, bool minor) = _chords[bar % Bars];
        ReadOnlySpan<int> scale = minor ? [0, 2, 3, 5, 7, 8, 10] : [0, 2, 4, 5, 7, 9, 11];
        (int octavesUp, int index) = Math.DivRem(degree - 1, scale.Length);
        return NoteNames.InOctave(root > 7 ? root - NoteNames.Octave : root, octave + octavesUp) + scale[index];
    }
}
