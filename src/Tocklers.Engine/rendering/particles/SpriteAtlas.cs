/*
 * Draws every particle shape as a vector path in units where 1 is the sprite's radius, and gives
 * it a cell of a four by four grid that follows from its enum value. Paint takes the path from
 * Outline and an optional gradient from Shading. SpriteBatch asks Point for texture coordinates,
 * so painting and lookup rest on the same layout constants.
 */
using SkiaSharp;

namespace Tocklers.Engine;

/// <summary>Paints the particle sprites side by side into one white picture.</summary>
public static class SpriteAtlas
{
    public const int Pixels = CellsPerRow * CellPixels;

    /// <summary>
    /// The grid has 16 cells, so sprite values must stay within 0 to 15; a higher one would land
    /// outside the picture.
    /// </summary>
    private const int CellsPerRow = 4;
    private const int CellPixels = 192;

    /// <summary>A clear margin keeps neighbours from bleeding into each other when the picture is scaled down.</summary>
    private const float FilledShare = 0.88f;

    /// <summary>
    /// In these SVG paths y points up, because the first row of the picture is the bottom:
    /// FlameOutline has its tip at y = 1.
    /// </summary>
    private const string SparkOutline = "M0 -1 Q.55 0 0 1 Q-.55 0 0 -1";
    private const string FlareOutline = "M0 -1 Q.1 -.1 1 0 Q.1 .1 0 1 Q-.1 .1 -1 0 Q-.1 -.1 0 -1";
    private const string PlusOutline = "M-.3 -.9 h.6 v.6 h.6 v.6 h-.6 v.6 h-.6 v-.6 h-.6 v-.6 h.6 z";
    private const string BoltOutline = "M.3 1 L-.6 -.12 L-.06 -.12 L-.3 -1 L.6 .2 L.06 .2 z";
    private const string FlameOutline = "M.1 1 C.1 .4 .68 .2 .68 -.35 C.68 -1.15 -.68 -1.15 -.68 -.35 C-.68 .3 -.1 .5 .1 1";
    private const string HeartOutline = "M0 -.85 C-1.7 .35 -.6 1.3 0 .5 C.6 1.3 1.7 .35 0 -.85";

    /// <summary>The caller owns the picture. Its first row is the bottom of the sprites, and its colours are premultiplied.</summary>
    public static SKBitmap Paint()
    {
        var atlas = new SKBitmap(Pixels, Pixels, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var canvas = new SKCanvas(atlas);
        canvas.Clear();
        foreach (var sprite in Enum.GetValues<ParticleSprite>())
        {
            var centre = Point(sprite, 0.5f, 0.5f) * Pixels;
            const float radius = CellPixels * FilledShare / 2;
            // The radius is 192 * 0.88 / 2 = 84.48 pixels, which leaves 11.52 on each side. The
            // gradients pass through the same matrix, so they use the outline's units.
            canvas.SetMatrix(SKMatrix.CreateScaleTranslation(radius, radius, centre.X, centre.Y));
            using var shading = Shading(sprite);
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true, Shader = shading };
            using var outline = SKPath.ParseSvgPathData(Outline(sprite));
            // Both circles of Ring run the same way round, so a winding fill would paint over the
            // hole.
            outline.FillType = SKPathFillType.EvenOdd;
            canvas.DrawPath(outline, paint);
        }

        return atlas;
    }

    /// <summary>
    /// Maps x and y, from 0 to 1 across a quad, to shares of the picture. The quad spans 0.94 of
    /// the cell, halfway between the filled 0.88 and the whole, so it keeps smoothed edges without
    /// touching a neighbour. Sprite 5 is in row 1, column 1: its centre is at 1.5 / 4 = 0.375 and
    /// its left edge at 1.03 / 4 = 0.2575.
    /// </summary>
    internal static Vector2 Point(ParticleSprite sprite, float x, float y)
    {
        var (row, column) = Math.DivRem((int)sprite, CellsPerRow);
        return (new Vector2(column + 0.5f, row + 0.5f) + new Vector2(x - 0.5f, y - 0.5f) * (FilledShare + 1) / 2) / CellsPerRow;
    }

    private static string Outline(ParticleSprite sprite) => sprite switch
    {
        ParticleSprite.Ring => Circle(1) + Circle(0.88f),
        ParticleSprite.Star => Polygon(FlatShapes.RadialOutline(5, 2, 1)),
        ParticleSprite.Gear => Polygon(FlatShapes.RadialOutline(7, 2, 2, 1.4f, 1.4f)) + Circle(0.3f),
        ParticleSprite.Square => Polygon(FlatShapes.RadialOutline(4, 2)),
        ParticleSprite.Spark => SparkOutline,
        ParticleSprite.Flare => FlareOutline,
        ParticleSprite.Plus => PlusOutline,
        ParticleSprite.Bolt => BoltOutline,
        ParticleSprite.Heart => HeartOutline,
        ParticleSprite.Flame => FlameOutline,
        ParticleSprite.Burst => Polygon(FlatShapes.RadialOutline(5, 2, 0.95f, 1.5f, 0.95f)),
        ParticleSprite.Puff => Cloud(FlatShapes.RadialOutline(3, 1.35f, 1.15f)),
        _ => Circle(1),
    };

    /// <summary>
    /// Null leaves the paint plain white. Glow and Shockwave have the default circle as outline, so
    /// only their gradient sets them apart from a disc.
    /// </summary>
    private static SKShader? Shading(ParticleSprite sprite) => sprite switch
    {
        ParticleSprite.Glow => FadeOutwards(1, 0.8f, 0.42f, 0.13f, 0),
        ParticleSprite.Shockwave => FadeOutwards(0, 0, 0, 0.03f, 0.1f, 0.22f, 0.45f, 1),
        ParticleSprite.Puff => SKShader.CreateRadialGradient(
            new SKPoint(-0.15f, 0.2f), 1.15f, [SKColors.White, SKColors.White, new SKColor(200, 170, 190)], SKShaderTileMode.Clamp),
        _ => null,
    };

    /// <summary>
    /// The stops are spread evenly from centre to rim: five alphas sit at 0, 0.25, 0.5, 0.75 and 1
    /// of the radius.
    /// </summary>
    private static SKShader FadeOutwards(params float[] alphas) => SKShader.CreateRadialGradient(
        SKPoint.Empty, 1, Array.ConvertAll(alphas, alpha => (SKColor)new SKColorF(1, 1, 1, alpha)), SKShaderTileMode.Clamp);

    /// <summary>
    /// Two half circles, because an SVG arc that ends where it starts draws nothing.
    /// </summary>
    private static string Circle(float radius) =>
        FormattableString.Invariant($"M{radius} 0 A{radius} {radius} 0 0 1 {-radius} 0 A{radius} {radius} 0 0 1 {radius} 0 z");

    private static string Polygon(Vector2[] corners) => $"M{string.Join(" L", corners.Select(Coordinates))} z";

    /// <summary>
    /// Starting at the last corner lets one arc per corner close the ring.
    /// </summary>
    private static string Cloud(Vector2[] corners) =>
        $"M{Coordinates(corners[^1])}{string.Concat(corners.Select(corner => $" A.34 .34 0 0 1 {Coordinates(corner)}"))} z";

    /// <summary>
    /// The invariant culture matters here: a decimal comma would be read as a separator between two
    /// numbers.
    /// </summary>
    private static string Coordinates(Vector2 point) => FormattableString.Invariant($"{point.X:F4} {point.Y:F4}");
}
