/*
 * Draws boxes, borders, pies, gradients and pictures on a Skia canvas, and reports each stroke to
 * the changes when they are given. Begin must come first, then SetSpace before drawing, as strokes
 * and clips are measured in the current space. Each stroke shades its colour by Opacity and
 * Highlight, mixes what decides its look into a print, and hands that to Note with its rectangle.
 * Tint filters, gradient shaders and vertices are cached between paintings.
 */
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Tocklers.Engine;

/// <summary>The few strokes that all UI is made of. Coordinates are the graphic's own units with y down.</summary>
internal sealed class UiBrush
{
    /// <summary>
    /// Limits each of the three caches separately.
    /// </summary>
    private const int MaxCachedEffects = 512;

    /// <summary>How far smoothed edges and filtered pictures reach past a stroke's rectangle.</summary>
    private const float SpillPixels = 2;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint _fill = new() { IsAntialias = true };
    private readonly SKPaint _stroke = new() { IsAntialias = true, Style = SKPaintStyle.Stroke };
    private readonly SKPaint _gradient = new() { IsAntialias = true };
    /// <summary>
    /// Has no smoothing; used for square upright boxes and for bands.
    /// </summary>
    private readonly SKPaint _plain = new();
    private readonly SKPaint _picture = new();
    private readonly Dictionary<SKColor, SKColorFilter> _tints = [];
    /// <summary>
    /// Keyed by the opaque colour, so a fading gradient reuses one shader while the paint carries
    /// the alpha.
    /// </summary>
    private readonly Dictionary<(Shape Shape, SKColor Color, SKRect Area), SKShader> _gradients = [];
    private readonly Dictionary<(Shape Shape, SKColor Color, SKRect Area), SKVertices> _bands = [];
    private readonly Stack<ulong> _clipPrints = new();
    private SKCanvas _canvas = null!;
    private SKMatrix _matrix;
    private UiChanges? _changes;
    /// <summary>
    /// Sums up the clips in force, and is 0 when there are none. The stack holds the outer values,
    /// one for each open PushClip.
    /// </summary>
    private ulong _clipPrint;

    public float Opacity { get; set; } = 1;

    /// <summary>Above 0 lightens and below 0 darkens: the look of a control that is hovered or pressed.</summary>
    public float Highlight { get; set; }

    public float PixelsPerUnit { get; private set; }

    /// <summary>True while the signs that stand in the world are painted, which move about in perspective.</summary>
    public bool IsPaintingSigns { get; set; }

    /// <summary>Paints on the canvas from here on, telling the changes, if given, what each stroke draws and where.</summary>
    public void Begin(SKCanvas canvas, UiChanges? changes)
    {
        _canvas = canvas;
        _changes = changes;
        _clipPrint = 0;
        _clipPrints.Clear();
    }

    public void SetSpace(SKMatrix matrix)
    {
        _matrix = matrix;
        // Replaces the canvas's matrix rather than adding to it, so this must come before a turn
        // and not inside one.
        _canvas.SetMatrix(in matrix);
        var across = new Vector2(matrix.ScaleX, matrix.SkewY);
        var down = new Vector2(matrix.SkewX, matrix.ScaleY);
        // Takes the longer of the two mapped axes: scales of 2 across and 3 down give 3, and a
        // rotation does not alter the result.
        PixelsPerUnit = Math.Max(across.Length(), down.Length());
    }

    public bool IsOutOfSight(SKRect area) => _canvas.QuickReject(area);

    public void PushClip(SKRect area)
    {
        _canvas.Save();
        _canvas.ClipRect(area);
        _clipPrints.Push(_clipPrint);
        // Mixes in the matrix and the outer print, so moving a clip changes the prints of the
        // strokes inside it even if they stay put.
        _clipPrint = Mix(Mix(_clipPrint, _canvas.TotalMatrix), area);
    }

    public void PopClip()
    {
        // Also brings back the canvas matrix from before the push, so call SetSpace again before
        // drawing in another space.
        _canvas.Restore();
        _clipPrint = _clipPrints.Pop();
    }

    /// <summary>Draws what follows turned about a point, until <see cref="PopTurn"/>.</summary>
    public void PushTurn(float degrees, SKPoint pivot)
    {
        // Note reads the canvas's total matrix, so the turn reaches prints and bounds without
        // further work.
        _canvas.Save();
        _canvas.RotateDegrees(degrees, pivot.X, pivot.Y);
    }

    public void PopTurn() => _canvas.Restore();

    public void DrawBox(SKRect area, float radius, Color color)
    {
        // Upright square corners need no smoothing, which is most of what a window-sized box costs without a graphics card.
        SKPaint paint = radius == 0 && _matrix.SkewX == 0 ? _plain : _fill;
        paint.Color = Shade(color);
        Note(area, Mix(Mix((ulong)Stroke.Box, radius), (uint)paint.Color));
        _canvas.DrawRoundRect(area, radius, radius, paint);
    }

    public void DrawBorder(SKRect area, float radius, float width, Color color)
    {
        _stroke.Color = Shade(color);
        _stroke.StrokeWidth = width;
        // Skia centres a stroke on its path, so the path is inset by half the width and its radius
        // shrinks as much: radius 10 and width 4 give a path of radius 8, whose outer edge meets
        // the rectangle.
        var middleRadius = Math.Max(0, radius - width / 2);
        Note(area, Mix(Mix(Mix((ulong)Stroke.Border, radius), width), (uint)_stroke.Color));
        _canvas.DrawRoundRect(SKRect.Inflate(area, -width / 2, -width / 2), middleRadius, middleRadius, _stroke);
    }

    public void DrawPie(SKRect area, float share, Color color)
    {
        _fill.Color = Shade(color);
        Note(area, Mix(Mix((ulong)Stroke.Pie, share), (uint)_fill.Color));
        // Skia's angles start at the right and run clockwise, so -90 is the top and a share of
        // 0.25 fills up to three o'clock.
        _canvas.DrawArc(area, startAngle: -90, sweepAngle: 360 * share, useCenter: true, _fill);
    }

    public void DrawGradient(SKRect area, float radius, Color color, Shape shape)
    {
        SKColor shaded = Shade(color);
        (Shape shape, SKColor, SKRect area) key = (shape, shaded.WithAlpha(byte.MaxValue), area);
        if (!_gradients.TryGetValue(key, out SKShader? shader))
        {
            // Comes before the new shader is made, which would otherwise be disposed with the
            // rest.
            MakeRoom(_gradients);
            _gradients[key] = shader = shape.CreateGradient(area, key.Item2);
        }

        _gradient.Shader = shader;
        _gradient.Color = shaded;
        // The hash goes by identity, so a shape instance keeps its print from one painting to the
        // next.
        Note(area, Mix(Mix(Mix((ulong)Stroke.Gradient, radius), (uint)shaded), (uint)RuntimeHelpers.GetHashCode(shape)));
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
        Note(area, Mix(Mix((ulong)Stroke.Bands, (uint)shaded), (uint)RuntimeHelpers.GetHashCode(shape)));
        // Dst keeps the corner colours and ignores the paint's white, leaving only the paint's
        // alpha to fade them.
        _canvas.DrawVertices(bands, SKBlendMode.Dst, _plain);
    }

    public void DrawPicture(SKImage picture, SKRect area, Color tint)
    {
        SKColor shaded = Shade(tint);
        _picture.Color = shaded;
        _picture.ColorFilter = FilterFor(shaded.WithAlpha(byte.MaxValue));
        // Snapping comes before Note, so the reported place is where the picture really lands.
        var snapped = SnapToPixels(area, picture);
        // The picture's id makes a replaced picture count as a change even in the same place.
        Note(snapped, Mix(Mix((ulong)Stroke.Picture, (uint)shaded), picture.UniqueId));
        _canvas.DrawImage(picture, snapped, Smooth, _picture);
    }

    private static ulong Mix(ulong print, ulong value)
    {
        // Order matters here: the same values mixed in another order give another print. The shift
        // brings high bits back down after the multiplication has carried differences upward.
        print = (print ^ value) * 0x9E3779B97F4A7C15;
        return print ^ (print >> 29);
    }

    /// <summary>
    /// Works on the exact bits, so even the smallest difference in a number changes the print.
    /// </summary>
    private static ulong Mix(ulong print, float value) => Mix(print, BitConverter.SingleToUInt32Bits(value));

    private static ulong Mix(ulong print, SKRect area) => Mix(Mix(Mix(Mix(print, area.Left), area.Top), area.Right), area.Bottom);

    private static ulong Mix(ulong print, SKMatrix m) => Mix(Mix(Mix(Mix(Mix(Mix(Mix(Mix(Mix(print,
        m.ScaleX), m.SkewX), m.TransX), m.SkewY), m.ScaleY), m.TransY), m.Persp0), m.Persp1), m.Persp2);

    /// <summary>Tells the changes what a stroke draws, by a print of all that decides its pixels, and where on the screen.</summary>
    private void Note(SKRect area, ulong print)
    {
        if (_changes == null)
        {
            return;
        }

        var matrix = _canvas.TotalMatrix;
        var bounds = matrix.MapRect(area);
        bounds.Inflate(SpillPixels, SpillPixels);
        // Strokes wholly outside the clip end up empty and are not reported.
        bounds.Intersect(_canvas.DeviceClipBounds);
        if (!bounds.IsEmpty)
        {
            _changes.Add(bounds, Mix(Mix(Mix(print, area), matrix), _clipPrint));
        }
    }

    private static void MakeRoom<TKey, TEffect>(Dictionary<TKey, TEffect> cache)
        where TKey : notnull
        where TEffect : IDisposable
    {
        // Empties the whole cache at the limit instead of tracking which effects are still in use.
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
        // Modulating by white changes nothing, so no filter is needed.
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
        // Only an upright, evenly scaled picture within one pixel of its own width is snapped;
        // others are being resized anyway.
        if (_matrix.SkewX != 0 || scale != _matrix.ScaleY || Math.Abs(area.Width * scale - picture.Width) > 1)
        {
            return area;
        }

        SKPoint corner = _matrix.MapPoint(area.Left, area.Top);
        // Moves the corner to a whole pixel, converted back to units: at scale 2, a corner at 10.4
        // moves by -0.4 pixels, or -0.2 units.
        var left = area.Left + (MathF.Round(corner.X) - corner.X) / scale;
        var top = area.Top + (MathF.Round(corner.Y) - corner.Y) / scale;
        return SKRect.Create(left, top, picture.Width / scale, picture.Height / scale);
    }

    private SKColor Shade(Color color)
    {
        // The sign picks white or black and the size says how far to go: 0.2 goes a fifth of the
        // way to white. Alpha is taken from the given colour.
        var lit = Color.Lerp(color, Highlight > 0 ? Color.White : Color.Black, Math.Abs(Highlight));
        return lit.WithAlpha(color.A * Opacity).ToSkia();
    }

    /// <summary>
    /// Seeds each print, so strokes of different kinds with the same numbers do not match.
    /// </summary>
    private enum Stroke
    {
        Box = 1,
        Border,
        Pie,
        Gradient,
        Bands,
        Picture,
    }
}
