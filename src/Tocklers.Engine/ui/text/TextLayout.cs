using SkiaSharp;

namespace Tocklers.Engine;

/// <summary>Text measured word by word and broken into lines.</summary>
internal sealed class TextLayout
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
            for (var start = 0; start < run.Text.Length;)
            {
                var end = WordEnd(run.Text, start);
                var text = end - start == run.Text.Length ? run.Text : run.Text[start..end];
                var width = text == "\n" ? 0 : font.MeasureText(text);
                _words.Add(new Word(run with { Text = text }, width));
                start = end;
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
    public PlacedWords PlaceWords(float alignment) => new(this, alignment);

    /// <summary>Where the word that starts here ends: a line break alone, a run of spaces, or everything up to the next of either.</summary>
    private static int WordEnd(string text, int start)
    {
        if (text[start] == '\n')
        {
            return start + 1;
        }

        var isSpace = text[start] == ' ';
        var end = start + 1;
        while (end < text.Length && text[end] != '\n' && (text[end] == ' ') == isSpace)
        {
            end++;
        }

        return end;
    }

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

    /// <summary>Walks the words line by line without making garbage, since a changing number is laid out again and again.</summary>
    public struct PlacedWords(TextLayout layout, float alignment)
    {
        private int _line = -1;
        private int _word;
        private float _left;
        private float _top;

        public (TextRun Run, Vector2 Origin) Current { get; private set; }

        public readonly PlacedWords GetEnumerator() => this;

        public bool MoveNext()
        {
            while (true)
            {
                if (_line >= 0 && _word < layout._lines[_line].Words.End.Value)
                {
                    Line line = layout._lines[_line];
                    Word word = layout._words[_word++];
                    var left = _left;
                    _left += word.Width;
                    if (!word.IsBlank)
                    {
                        Current = (word.Run, new Vector2(left, _top + line.FontSize * BaselineEms));
                        return true;
                    }

                    continue;
                }

                if (_line >= 0)
                {
                    _top += layout._lines[_line].FontSize * LineHeightEms;
                }

                if (++_line == layout._lines.Count)
                {
                    return false;
                }

                _word = layout._lines[_line].Words.Start.Value;
                _left = (layout.Size.X - layout._lines[_line].Width) * alignment;
            }
        }
    }

    private readonly record struct Word(TextRun Run, float Width)
    {
        public bool IsBlank => Run.Text[0] is ' ' or '\n';
    }

    private readonly record struct Line(Range Words, float Width, float FontSize);
}
