namespace Tocklers.Desktop;

/// <summary>A rectangle of whole pixels, counted from the lower left as OpenGL does; the right and top edges lie outside it.</summary>
internal readonly record struct PixelArea(int Left, int Bottom, int Right, int Top)
{
    public const int BoxCorners = 8;

    public bool IsEmpty => Right <= Left || Top <= Bottom;

    public long Size => IsEmpty ? 0 : (long)(Right - Left) * (Top - Bottom);

    /// <summary>The pixels that a span of normalised device coordinates, -1 to 1 on each axis, touches in a picture of a size.</summary>
    public static PixelArea Covering(Vector2 lowest, Vector2 highest, int width, int height)
    {
        var scale = new Vector2(width, height) / 2;
        var (low, high) = ((lowest + Vector2.One) * scale, (highest + Vector2.One) * scale);
        return new PixelArea(Whole(MathF.Floor(low.X)), Whole(MathF.Floor(low.Y)), Whole(MathF.Ceiling(high.X)), Whole(MathF.Ceiling(high.Y)));
    }

    /// <summary>The pixels that a box may cover in a picture of a size, seen through a projection that has all of it in front.</summary>
    public static PixelArea Covering(Bounds box, in Matrix4x4 projection, int width, int height)
    {
        Span<Vector3> corners = stackalloc Vector3[BoxCorners];
        FillCorners(box, corners);
        var (lowest, highest) = Projected(corners, projection, out _);
        return Covering(lowest, highest, width, height);
    }

    /// <summary>The corners of a box, one to each place in the span.</summary>
    public static void FillCorners(Bounds bounds, Span<Vector3> corners)
    {
        var (min, max) = (bounds.Min, bounds.Max);
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = new Vector3((i & 1) == 0 ? min.X : max.X, (i & 2) == 0 ? min.Y : max.Y, (i & 4) == 0 ? min.Z : max.Z);
        }
    }

    /// <summary>The span that points take in normalised device coordinates; points at or behind the eye make it all.</summary>
    public static (Vector2 Lowest, Vector2 Highest) Projected(ReadOnlySpan<Vector3> points, in Matrix4x4 projection, out bool isBehind)
    {
        var (lowest, highest) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        isBehind = false;
        foreach (var point in points)
        {
            var clip = Vector4.Transform(new Vector4(point, 1), projection);
            isBehind |= clip.W <= 1e-4f;
            var device = new Vector2(clip.X, clip.Y) / clip.W;
            (lowest, highest) = (Vector2.Min(lowest, device), Vector2.Max(highest, device));
        }

        return (lowest, highest);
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
