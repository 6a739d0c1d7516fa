using System.Text.RegularExpressions;
using SkiaSharp;

namespace Tocklers.Engine;

/// <summary>Text measured word by word and broken into lines.</summary>
internal sealed partial class TextLayout
{
    private const float LineHeightEms = 1.24f;

    // Puts the middle of a capital letter in the middle of its line.
    private const float BaselineEms = 0.977f;
    private const float ShrinkStep = 0.96f;
    private const float MinShrink = 0.1f;

    private readonly List<Word> _words = [];
    private readonly List<Line> _lines = [];

    public TextLayout(List<TextRun> runs, FontWeight weight)
    {
        Weight = weight;
        foreach (TextRun run in runs)
        {
            SKFont font = Fonts.Get(weight, run.Size);
            foreach (Match word in WordOrBreak().Matches(run.Text))
            {
                var width = word.Value == "\n" ? 0 : font.MeasureText(word.Value);
                _words.Add(new Word(run with { Text = word.Value }, width));
            }
        }
    }

    public FontWeight Weight { get; }

    /// <summary>The size of the broken lines before <see cref="Shrink"/> is applied.</summary>
    public Vector2 Size { get; private set; }

    public float Shrink { get; private set; } = 1;

    /// <summary>Breaks the lines so that the text is as large as the box allows, up to its own size.</summary>
    public void FitInto(Vector2 box, bool wrap)
    {
        Shrink = 1;
        BreakLines(wrap ? box.X : float.PositiveInfinity);
        while (wrap && Shrink > MinShrink && (Size.X * Shrink > box.X || Size.Y * Shrink > box.Y))
        {
            Shrink *= ShrinkStep;
            BreakLines(box.X / Shrink);
        }

        if (Size.X > 0)
        {
            Shrink = Math.Max(MinShrink, Math.Min(Shrink, Math.Min(box.X / Size.X, box.Y / Size.Y)));
        }
    }

    /// <summary>Every visible word with the left end of its baseline, measured from the top left corner.</summary>
    public IEnumerable<(TextRun Run, Vector2 Origin)> PlaceWords(float alignment)
    {
        var top = 0f;
        foreach (Line line in _lines)
        {
            var left = (Size.X - line.Width) * alignment;
            foreach (Word word in _words[line.Words])
            {
                if (!word.IsBlank)
                {
                    yield return (word.Run, new Vector2(left, top + line.FontSize * BaselineEms));
                }

                left += word.Width;
            }

            top += line.FontSize * LineHeightEms;
        }
    }

    [GeneratedRegex(@"\n| +|[^ \n]+")]
    private static partial Regex WordOrBreak();

    private void BreakLines(float maxWidth)
    {
        _lines.Clear();
        Size = Vector2.Zero;
        for (var start = 0; start < _words.Count; start = _lines[^1].Words.End.Value)
        {
            Line line = MeasureLine(start, LineEnd(start, maxWidth));
            _lines.Add(line);
            Size = new Vector2(Math.Max(Size.X, line.Width), Size.Y + line.FontSize * LineHeightEms);
        }
    }

    private int LineEnd(int start, float maxWidth)
    {
        var width = 0f;
        var lastChance = start;
        for (var i = start; i < _words.Count; i++)
        {
            width += _words[i].Width;
            if (_words[i].Run.Text == "\n")
            {
                return i + 1;
            }

            if (_words[i].IsBlank)
            {
                lastChance = i + 1;
            }
            else if (width > maxWidth && lastChance > start)
            {
                return lastChance;
            }
        }

        return _words.Count;
    }

    private Line MeasureLine(int start, int end)
    {
        float advance = 0, width = 0, fontSize = 0;
        for (var i = start; i < end; i++)
        {
            advance += _words[i].Width;
            width = _words[i].IsBlank ? width : advance;
            fontSize = Math.Max(fontSize, _words[i].Run.Size);
        }

        return new Line(start..end, width, fontSize);
    }

    private readonly record struct Word(TextRun Run, float Width)
    {
        public bool IsBlank => Run.Text[0] is ' ' or '\n';
    }

    private readonly record struct Line(Range Words, float Width, float FontSize);
}
