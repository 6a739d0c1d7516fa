namespace Tocklers.Engine;

/// <summary>Pitches as semitones, with A4 = 69 = 440 Hz.</summary>
internal static class NoteNames
{
    public const int Octave = 12;

    public static float ToHertz(int pitch) => 440f * MathF.Pow(2f, (pitch - 69f) / Octave);

    public static int InOctave(int pitchClass, int octave) => (octave + 1) * Octave + pitchClass;

    /// <summary>Reads a leading name such as "C", "F#" or "Bb" and gives what follows it.</summary>
    public static bool TryReadClass(string text, out int pitchClass, out string rest)
    {
        int natural = text.Length > 0 && char.IsAsciiLetterUpper(text[0]) ? "C.D.EF.G.A.B".IndexOf(text[0]) : -1;
        int shift = text switch { [_, '#', ..] => 1, [_, 'b', ..] => -1, _ => 0 };
        pitchClass = natural + shift;
        rest = natural < 0 ? text : text[(1 + Math.Abs(shift))..];
        return natural >= 0;
    }
}
