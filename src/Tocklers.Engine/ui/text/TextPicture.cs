using SkiaSharp;

namespace Tocklers.Engine;

/// <summary>Laid-out text rendered once, outline included, so that showing it costs a single quad.</summary>
internal sealed class TextPicture : IDisposable
{
    // Room for accents and descenders that leave their line.
    private const float OverhangUnits = 8;
    private const int MaxPixels = 4096;

    // The outline is drawn a little lower than the letters, which reads as a lip.
    private const float OutlineDropShare = 0.3f;

    private readonly SKImage _image;
    private readonly float _pixelsPerUnit;
    private readonly int _paddingPixels;

    public TextPicture(TextLayout layout, TextLook look)
    {
        Look = look;
        var padding = look.Outline * (1 + OutlineDropShare) + OverhangUnits;
        Vector2 extent = layout.Size * layout.Shrink + new Vector2(2 * padding);
        _pixelsPerUnit = Math.Min(look.PixelsPerUnit, MaxPixels / Math.Max(extent.X, extent.Y));
        _paddingPixels = (int)MathF.Ceiling(padding * _pixelsPerUnit);
        Vector2 pixels = layout.Size * layout.Shrink * _pixelsPerUnit + new Vector2(2 * _paddingPixels + 1);

        using var surface = SKSurface.Create(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        surface.Canvas.Translate(_paddingPixels, _paddingPixels);
        surface.Canvas.Scale(layout.Shrink * _pixelsPerUnit);
        if (look.Outline > 0)
        {
            DrawOutline(surface.Canvas, layout);
        }

        DrawLetters(surface.Canvas, layout);
        _image = surface.Snapshot();
    }

    public TextLook Look { get; }

    public void Draw(UiBrush brush, SKPoint topLeft, float opacity)
    {
        var padding = _paddingPixels / _pixelsPerUnit;
        var area = SKRect.Create(topLeft.X - padding, topLeft.Y - padding, _image.Width / _pixelsPerUnit, _image.Height / _pixelsPerUnit);
        brush.DrawPicture(_image, area, Color.White.WithAlpha(opacity));
    }

    public void Dispose() => _image.Dispose();

    private void DrawOutline(SKCanvas canvas, TextLayout layout)
    {
        using var paint = new SKPaint
        {
            IsAntialias = true,
            Color = Look.OutlineColor.ToSkia(),
            Style = SKPaintStyle.StrokeAndFill,
            StrokeWidth = Look.Outline * 2,
            StrokeJoin = SKStrokeJoin.Round,
        };
        foreach ((TextRun run, Vector2 origin) in layout.PlaceWords(Look.Alignment))
        {
            var baseline = origin.Y + Look.Outline * OutlineDropShare;
            canvas.DrawText(run.Text, origin.X, baseline, SKTextAlign.Left, Fonts.Get(layout.Weight, run.Size), paint);
        }
    }

    private void DrawLetters(SKCanvas canvas, TextLayout layout)
    {
        using var paint = new SKPaint { IsAntialias = true };
        foreach ((TextRun run, Vector2 origin) in layout.PlaceWords(Look.Alignment))
        {
            paint.Color = (run.Color ?? Look.Color).ToSkia();
            canvas.DrawText(run.Text, origin.X, origin.Y, SKTextAlign.Left, Fonts.Get(layout.Weight, run.Size), paint);
        }
    }
}
