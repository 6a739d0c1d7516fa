namespace Tocklers.Engine;

/// <summary>
/// Notes on a grid of steps: "C#5" is a pitch, "3" a degree of the bar's chord, "x" the layer's own pitch and "o" the same softly;
/// "+" joins notes, "-" holds the last one, "." rests, and "|" is only for the reader.
/// </summary>
public sealed class NotePattern : IContentValue<NotePattern>
{
    private const float SoftLevel = 0.45f;

    public int StepCount { get; private init; }
    public bool UsesChords => Notes.Exists(note => note.Degree != null);

    internal List<Note> Notes { get; } = [];

    public static NotePattern Read(ContentNode node)
    {
        string[] words = Words(node);
        var pattern = new NotePattern { StepCount = words.Length };
        for (int step = 0; step < words.Length; step++)
        {
            if (words[step] is not ("-" or "."))
            {
                var note = new Note(step, 1 + words.Skip(step + 1).TakeWhile(word => word == "-").Count());
                pattern.Notes.AddRange(words[step].Split('+').Select(name => Name(note, name, node)));
            }
        }

        return pattern;
    }

    internal static string[] Words(ContentNode node) =>
        node.Text.Split([' ', '\n', '|'], StringSplitOptions.RemoveEmptyEntries) is { Length: > 0 } words
            ? words
            : throw node.Error("this is empty");

    private static Note Name(Note note, string name, ContentNode node) => name switch
    {
        "x" => note,
        "o" => note with { Level = SoftLevel },
        _ when int.TryParse(name, out int degree) && degree > 0 => note with { Degree = degree },
        _ when NoteNames.TryReadClass(name, out int pitchClass, out string rest) && int.TryParse(rest, out int octave) =>
            note with { Pitch = NoteNames.InOctave(pitchClass, octave) },
        _ => throw node.Error($"'{name}' is not a note"),
    };

    internal readonly record struct Note(int Step, int Steps, int? Pitch = null, int? Degree = null, float Level = 1f);
}
