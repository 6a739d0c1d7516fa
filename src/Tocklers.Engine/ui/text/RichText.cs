/*
 * Cuts label text into runs for TextLayout by walking its tags in order, with the colour and the
 * size in force on top of two separate stacks. Tags of the two kinds may therefore overlap without
 * nesting.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Tocklers.Engine;

/// <summary>Splits text at its colour and size tags. Anything else in angle brackets is ordinary text.</summary>
internal static partial class RichText
{
    public static List<TextRun> Parse(string text, float size)
    {
        text = text.Replace("\\n", "\n", StringComparison.Ordinal);
        if (!text.Contains('<', StringComparison.Ordinal))
        {
            return [new TextRun(text, size, null)];
        }

        var runs = new List<TextRun>();
        // The bottom entries are the label's own look, where null stands for its colour; Close
        // keeps them, so Peek cannot fail.
        var colors = new Stack<Color?>([null]);
        var sizes = new Stack<float>([size]);
        var start = 0;
        foreach (Match tag in Tag().Matches(text))
        {
            runs.Add(new TextRun(text[start..tag.Index], sizes.Peek(), colors.Peek()));
            start = tag.Index + tag.Length;
            if (tag.Groups["color"].Success)
            {
                // An unknown colour repeats the current one, so that its closing tag has an entry
                // to remove.
                colors.Push(ParseColor(tag.Groups["color"].Value) ?? colors.Peek());
            }
            else if (tag.Groups["size"].Success)
            {
                var number = float.Parse(tag.Groups["size"].ValueSpan, CultureInfo.InvariantCulture);
                // Percentages refer to the label's size, not the enclosing tag's: at 40, 50% gives
                // 20 even inside <size=80>.
                sizes.Push(tag.Groups["percent"].Success ? size * number / 100 : number);
            }
            else if (tag.Value == "</color>")
            {
                Close(colors);
            }
            else
            {
                Close(sizes);
            }
        }

        runs.Add(new TextRun(text[start..], sizes.Peek(), colors.Peek()));
        return runs;
    }

    private static void Close<T>(Stack<T> open)
    {
        if (open.Count > 1)
        {
            open.Pop();
        }
    }

    private static Color? ParseColor(string text) =>
        Color.TryParseHex(text, out Color color) || Theme.TryGetColor(text, out color) ? color : null;

    /// <summary>
    /// Sizes have at most three digits before the point, so &lt;size=1000&gt; stays visible as
    /// text.
    /// </summary>
    [GeneratedRegex(@"<color=(?<color>#?\w+)>|<size=(?<size>[0-9]{1,3}(\.[0-9]+)?)(?<percent>%)?>|</color>|</size>")]
    private static partial Regex Tag();
}
