namespace Tocklers.Desktop;

/// <summary>A rectangle of whole pixels, counted from the lower left as OpenGL does; the right and top edges lie outside it.</summary>
internal readonly record struct PixelArea(int Left, int Bottom, int Right, int Top)
{
    public bool IsEmpty => Right <= Left || Top <= Bottom;

    public long Size => IsEmpty ? 0 : (long)(Right - Left) * (Top - Bottom);

    /// <summary>The pixels that a span of normalised device coordinates, -1 to 1 on each axis, touches in a picture of a size.</summary>
    public static PixelArea Covering(Vector2 lowest, Vector2 highest, int width, int height)
    {
        var scale = new Vector2(width, height) / 2;
        var (low, high) = ((lowest + Vector2.One) * scale, (highest + Vector2.One) * scale);
        return new PixelArea(Whole(MathF.Floor(low.X)), Whole(MathF.Floor(low.Y)), Whole(MathF.Ceiling(high.X)), Whole(MathF.Ceiling(high.Y)));
    }

    /// <summary>Far beyond the picture is as good as just beyond it, and leaves room to grow.</summary>
    private static int Whole(float pixels) => (int)Math.Clamp(pixels, -1e6f, 1e6f);

    public PixelArea Grown(int pixels) => new(Left - pixels, Bottom - pixels, Right + pixels, Top + pixels);

    public PixelArea Within(int width, int height) =>
        new(Math.Max(Left, 0), Math.Max(Bottom, 0), Math.Min(Right, width), Math.Min(Top, height));

    public PixelArea Joined(PixelArea other) => new(
        Math.Min(Left, other.Left), Math.Min(Bottom, other.Bottom), Math.Max(Right, other.Right), Math.Max(Top, other.Top));

    public bool Touches(PixelArea other) =>
        Left <= other.Right && other.Left <= Right && Bottom <= other.Top && other.Bottom <= Top;

    /// <summary>Turns a projection into a picture of a size into one that sees only this part of it.</summary>
    public Matrix4x4 Cropping(in Matrix4x4 viewProjection, int width, int height)
    {
        var scale = new Vector2(width / (float)(Right - Left), height / (float)(Top - Bottom));
        var centre = new Vector2(Left + Right, Bottom + Top) / new Vector2(width, height) - Vector2.One;
        var crop = Matrix4x4.Identity;
        (crop.M11, crop.M22) = (scale.X, scale.Y);
        (crop.M41, crop.M42) = (-scale.X * centre.X, -scale.Y * centre.Y);
        return viewProjection * crop;
    }
}
