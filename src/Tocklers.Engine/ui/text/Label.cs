using SkiaSharp;

namespace Tocklers.Engine;

/// <summary>Text with colour and size tags that shrinks until it fits its rectangle.</summary>
public sealed class Label : Graphic
{
    [Authored] private string _text = "";
    [Authored] private float _size = 40;
    [Authored] private FontWeight _weight = FontWeight.Bold;
    [Authored] private Anchor _align = Anchor.Center;
    [Authored] private float _outline;
    [Authored] private Color? _outlineColor;
    [Authored] private bool _wrap;
    [Authored] private LabelFit _fit;

    /// <summary>Where a label that fits its width stops growing and shrinks its text instead.</summary>
    [Authored] private float _maxWidth = Canvas.ReferenceWidth;

    /// <summary>Off for text that players write, whose tags must show as typed.</summary>
    [Authored] private bool _richText = true;

    // A number that goes back and forth, such as a health bar's, is shown again from what was made for it before.
    private const int RecentTexts = 4;

    private readonly List<Rendering> _recent = [];
    private TextLayout? _layout;
    private Vector2 _layoutBox;
    private TextPicture? _picture;
    private RasterScale _rasterScale;

    public string Text
    {
        get => _text;
        set
        {
            if (value != _text)
            {
                KeepRendering();
                _text = value ?? "";
                _layout = null;
                TakeRendering();
            }
        }
    }

    /// <summary>The size that the text takes up in its rectangle.</summary>
    public Vector2 TextSize
    {
        get
        {
            TextLayout layout = LayoutFor(this.UiRect.Size);
            return layout.Size * layout.Shrink;
        }
    }

    /// <summary>The size that this label asks for, or null when it takes what it is given.</summary>
    internal Vector2? PreferredSize(Vector2 size)
    {
        if (_fit == LabelFit.None)
        {
            return null;
        }

        TextLayout layout = LayoutFor(size);
        Vector2 text = layout.Size * layout.Shrink;
        return _fit == LabelFit.Width ? size with { X = text.X + 2 * _outline } : size with { Y = text.Y };
    }

    /// <summary>How wide the start of a single line of plain text is drawn.</summary>
    internal float WidthOfFirst(int characters)
    {
        float shrink = LayoutFor(this.UiRect.Size).Shrink;
        return Fonts.Get(_weight, _size).MeasureText(_text.AsSpan(0, characters)) * shrink;
    }

    internal override void Draw(UiBrush brush, SKRect area)
    {
        TextLayout layout = LayoutFor(new Vector2(area.Width, area.Height));
        if (layout.Size.X == 0)
        {
            return;
        }

        Vector2 alignment = _align.Middle;
        var look = new TextLook(Color.WithAlpha(1), _outline, _outlineColor ?? UiTheme.Outline, alignment.X, _rasterScale.Follow(brush));
        if (_picture?.Look != look)
        {
            DropPicture();
            _picture = new TextPicture(layout, look);
        }

        Vector2 slack = new Vector2(area.Width - 2 * _outline, area.Height) - layout.Size * layout.Shrink;
        _picture.Draw(brush, new SKPoint(area.Left + _outline + slack.X * alignment.X, area.Top + slack.Y * (1 - alignment.Y)), Color.A);
    }

    protected override void OnDestroy()
    {
        DropPicture();
        _recent.ForEach(rendering => rendering.Picture?.Dispose());
        _recent.Clear();
    }

    private TextLayout LayoutFor(Vector2 size)
    {
        var box = new Vector2(
            (_fit == LabelFit.Width ? _maxWidth : size.X) - 2 * _outline,
            _fit == LabelFit.Height ? float.PositiveInfinity : size.Y);
        if (_layout is null || box != _layoutBox)
        {
            _layout ??= new TextLayout(_richText ? RichText.Parse(_text, _size) : [new TextRun(_text, _size, null)], _weight);
            _layout.FitInto(box, _wrap);
            _layoutBox = box;
            DropPicture();
        }

        return _layout;
    }

    private void KeepRendering()
    {
        if (_layout is null)
        {
            return;
        }

        if (_recent.Count == RecentTexts)
        {
            _recent[0].Picture?.Dispose();
            _recent.RemoveAt(0);
        }

        _recent.Add(new Rendering(_text, _layout, _layoutBox, _picture));
        _picture = null;
    }

    private void TakeRendering()
    {
        for (int i = 0; i < _recent.Count; i++)
        {
            if (_recent[i].Text == _text)
            {
                (_, _layout, _layoutBox, _picture) = _recent[i];
                _recent.RemoveAt(i);
                return;
            }
        }
    }

    private void DropPicture()
    {
        _picture?.Dispose();
        _picture = null;
    }

    private readonly record struct Rendering(string Text, TextLayout Layout, Vector2 Box, TextPicture? Picture);
}
