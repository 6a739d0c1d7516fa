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

    // Shared, as pictures are made one at a time on the main thread, and a changing number makes many.
    [ProcessWide]
    private static readonly SKPaint OutlinePaint = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.StrokeAndFill,
        StrokeJoin = SKStrokeJoin.Round,
    };

    [ProcessWide] private static readonly SKPaint LetterPaint = new() { IsAntialias = true };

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

        // A bitmap and its canvas cost a fraction of the garbage of a raster surface, and the image shares the bitmap's pixels.
        using var bitmap = new SKBitmap(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(_paddingPixels, _paddingPixels);
            canvas.Scale(layout.Shrink * _pixelsPerUnit);
            if (look.Outline > 0)
            {
                DrawOutline(canvas, layout);
            }

            DrawLetters(canvas, layout);
        }

        bitmap.SetImmutable();
        _image = SKImage.FromBitmap(bitmap);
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
        SKPaint paint = OutlinePaint;
        paint.Color = Look.OutlineColor.ToSkia();
        paint.StrokeWidth = Look.Outline * 2;
        foreach ((TextRun run, Vector2 origin) in layout.PlaceWords(Look.Alignment))
        {
            var baseline = origin.Y + Look.Outline * OutlineDropShare;
            canvas.DrawText(run.Text, origin.X, baseline, SKTextAlign.Left, Fonts.Get(layout.Weight, run.Size), paint);
        }
    }

    private void DrawLetters(SKCanvas canvas, TextLayout layout)
    {
        SKPaint paint = LetterPaint;
        foreach ((TextRun run, Vector2 origin) in layout.PlaceWords(Look.Alignment))
        {
            paint.Color = (run.Color ?? Look.Color).ToSkia();
            canvas.DrawText(run.Text, origin.X, origin.Y, SKTextAlign.Left, Fonts.Get(layout.Weight, run.Size), paint);
        }
    }
}
