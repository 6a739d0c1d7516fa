using SkiaSharp;

namespace Tocklers.Engine;

/// <summary>The few strokes that all UI is made of. Coordinates are the graphic's own units with y down.</summary>
internal sealed class UiBrush
{
    private const int MaxCachedEffects = 512;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKPaint _gradient = new() { IsAntialias = true };
    private readonly SKPaint _plain = new();
    private readonly SKPaint _picture = new();
    private readonly Dictionary<SKColor, SKColorFilter> _tints = [];
    private readonly Dictionary<(Shape Shape, SKColor Color, SKRect Area), SKShader> _gradients = [];
    private readonly Dictionary<(Shape Shape, SKColor Color, SKRect Area), SKVertices> _bands = [];
    private SKCanvas _canvas = null!;
    private SKMatrix _matrix;

    public float Opacity { get; set; } = 1;

    /// <summary>Above 0 lightens and below 0 darkens: the look of a control that is hovered or pressed.</summary>
    public float Highlight { get; set; }

    public float PixelsPerUnit { get; private set; }

    /// <summary>True while the signs that stand in the world are painted, which move about in perspective.</summary>
    public bool IsPaintingSigns { get; set; }

    public void Begin(SKCanvas canvas) => _canvas = canvas;

    public void SetSpace(SKMatrix matrix)
    {
        _matrix = matrix;
        _canvas.SetMatrix(in matrix);
        var across = new Vector2(matrix.ScaleX, matrix.SkewY);
        var down = new Vector2(matrix.SkewX, matrix.ScaleY);
        PixelsPerUnit = Math.Max(across.Length(), down.Length());
    }

    public bool IsOutOfSight(SKRect area) => _canvas.QuickReject(area);

    public void PushClip(SKRect area)
    {
        _canvas.Save();
        _canvas.ClipRect(area);
    }

    public void PopClip() => _canvas.Restore();

    /// <summary>Draws what follows turned about a point, until <see cref="PopTurn"/>.</summary>
    public void PushTurn(float degrees, SKPoint pivot)
    {
        _canvas.Save();
        _canvas.RotateDegrees(degrees, pivot.X, pivot.Y);
    }

    public void PopTurn() => _canvas.Restore();

    public void DrawBox(SKRect area, float radius, Color color)
    {
        // Upright square corners need no smoothing, which is most of what a window-sized box costs without a graphics card.
        SKPaint paint = radius == 0 && _matrix.SkewX == 0 ? _plain : _fill;
        paint.Color = Shade(color);
        _canvas.DrawRoundRect(area, radius, radius, paint);
    }

    public void DrawBorder(SKRect area, float radius, float width, Color color)
    {
        _stroke.Color = Shade(color);
        _stroke.StrokeWidth = width;
        var middleRadius = Math.Max(0, radius - width / 2);
        _canvas.DrawRoundRect(SKRect.Inflate(area, -width / 2, -width / 2), middleRadius, middleRadius, _stroke);
    }

    public void DrawPie(SKRect area, float share, Color color)
    {
        _fill.Color = Shade(color);
        _canvas.DrawArc(area, startAngle: -90, sweepAngle: 360 * share, useCenter: true, _fill);
    }

    public void DrawGradient(SKRect area, float radius, Color color, Shape shape)
    {
        SKColor shaded = Shade(color);
        (Shape shape, SKColor, SKRect area) key = (shape, shaded.WithAlpha(byte.MaxValue), area);
        if (!_gradients.TryGetValue(key, out SKShader? shader))
        {
            MakeRoom(_gradients);
            _gradients[key] = shader = shape.CreateGradient(area, key.Item2);
        }

        _gradient.Shader = shader;
        _gradient.Color = shaded;
        _canvas.DrawRoundRect(area, radius, radius, _gradient);
    }

    /// <summary>A square-cornered upright gradient as coloured corners, which is far cheaper to fill than a shader.</summary>
    public void DrawBands(SKRect area, Color color, Shape shape)
    {
        SKColor shaded = Shade(color);
        SKColor opaque = shaded.WithAlpha(byte.MaxValue);
        if (!_bands.TryGetValue((shape, opaque, area), out SKVertices? bands))
        {
            MakeRoom(_bands);
            _bands[(shape, opaque, area)] = bands = shape.CreateBands(area, opaque);
        }

        _plain.Color = SKColors.White.WithAlpha(shaded.Alpha);
        _canvas.DrawVertices(bands, SKBlendMode.Dst, _plain);
    }

    public void DrawPicture(SKImage picture, SKRect area, Color tint)
    {
        SKColor shaded = Shade(tint);
        _picture.Color = shaded;
        _picture.ColorFilter = FilterFor(shaded.WithAlpha(byte.MaxValue));
        _canvas.DrawImage(picture, SnapToPixels(area, picture), Smooth, _picture);
    }

    private static void MakeRoom<TKey, TEffect>(Dictionary<TKey, TEffect> cache)
        where TKey : notnull
        where TEffect : IDisposable
    {
        if (cache.Count >= MaxCachedEffects)
        {
            foreach (TEffect effect in cache.Values)
            {
                effect.Dispose();
            }

            cache.Clear();
        }
    }

    private SKColorFilter? FilterFor(SKColor tint)
    {
        if (tint == SKColors.White)
        {
            return null;
        }

        if (!_tints.TryGetValue(tint, out SKColorFilter? filter))
        {
            MakeRoom(_tints);
            _tints[tint] = filter = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        }

        return filter;
    }

    // A picture shown at its own resolution is blurred unless its pixels meet the screen's.
    private SKRect SnapToPixels(SKRect area, SKImage picture)
    {
        var scale = _matrix.ScaleX;
        if (_matrix.SkewX != 0 || scale != _matrix.ScaleY || Math.Abs(area.Width * scale - picture.Width) > 1)
        {
            return area;
        }

        SKPoint corner = _matrix.MapPoint(area.Left, area.Top);
        var left = area.Left + (MathF.Round(corner.X) - corner.X) / scale;
        var top = area.Top + (MathF.Round(corner.Y) - corner.Y) / scale;
        return SKRect.Create(left, top, picture.Width / scale, picture.Height / scale);
    }

    private SKColor Shade(Color color)
    {
        var lit = Color.Lerp(color, Highlight > 0 ? Color.White : Color.Black, Math.Abs(Highlight));
        return lit.WithAlpha(color.A * Opacity).ToSkia();
    }
}
