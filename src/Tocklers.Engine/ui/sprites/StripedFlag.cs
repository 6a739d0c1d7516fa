using SkiaSharp;

namespace Tocklers.Engine;

/// <summary>A flag of equal stripes, cut and outlined like the drawn ones. A colour listed twice makes a wider stripe.</summary>
public sealed class StripedFlag : RasterSprite
{
    private const float OutlineWidth = 7f;
    private const float CornerRadius = 14f;

    private static readonly SKSize Size = new(128f, 92f);
    private static readonly SKRect Cloth = new(4f, 4f, 124f, 88f);
    private static readonly SKColor Ink = new(0x14, 0x14, 0x33);

    [Authored] private Color[] _stripes = null!;
    [Authored] private bool _upright;

    protected override float Aspect => Size.Width / Size.Height;

    protected override SKImage Rasterize(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var cut = new SKRoundRect(Cloth, CornerRadius);
        using var outline = new SKPaint { Color = Ink, IsStroke = true, StrokeWidth = OutlineWidth, IsAntialias = true };
        SKCanvas canvas = surface.Canvas;
        canvas.Scale(width / Size.Width, height / Size.Height);
        using (new SKAutoCanvasRestore(canvas))
        {
            canvas.ClipRoundRect(cut);
            DrawStripes(canvas);
        }

        canvas.DrawRoundRect(cut, outline);
        return surface.Snapshot();
    }

    // Each stripe covers all the rest of the cloth, so that no seam can show between two.
    private void DrawStripes(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        for (int i = 0; i < _stripes.Length; i++)
        {
            float start = (float)i / _stripes.Length;
            SKRect stripe = Cloth;
            stripe.Offset(_upright ? start * Cloth.Width : 0f, _upright ? 0f : start * Cloth.Height);
            paint.ColorF = new SKColorF(_stripes[i].R, _stripes[i].G, _stripes[i].B);
            canvas.DrawRect(stripe, paint);
        }
    }
}
