/*
 * Holds two corner points as shares of the parent's size, y upwards, read from content by name or
 * as four numbers. An axis whose shares differ stretches with the parent; one whose shares are
 * equal only pins the rectangle and leaves the length to UiRect's own size. Middle also serves the
 * layouts as alignment and UiRect as default pivot.
 */
namespace Tocklers.Engine;

/// <summary>Where a rectangle hangs in its parent, as fractions of the parent from its bottom left corner.</summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max, bool CoversWindow = false) : IContentValue<Anchor>
{
    public static readonly Anchor Center = Point(0.5f, 0.5f);
    public static readonly Anchor Top = Point(0.5f, 1);
    public static readonly Anchor Fill = new(Vector2.Zero, Vector2.One);

    public bool StretchesX => Max.X > Min.X;

    public bool StretchesY => Max.Y > Min.Y;

    public Vector2 Middle => (Min + Max) / 2;

    public static Anchor Read(ContentNode node)
    {
        if (!node.IsScalar)
        {
            // The array [0, 1, 1, 1] gives the same anchor as the name top-stretch; only the name
            // window can set CoversWindow here.
            var corners = node.As<float[]>();
            return corners.Length == 4
                ? new Anchor(new(corners[0], corners[1]), new(corners[2], corners[3]))
                : throw node.Error("An anchor is a name or [minX, minY, maxX, maxY]");
        }

        return node.Text switch
        {
            "center" => Center,
            "top" => Top,
            "bottom" => Point(0.5f, 0),
            "left" => Point(0, 0.5f),
            "right" => Point(1, 0.5f),
            "top-left" => Point(0, 1),
            "top-right" => Point(1, 1),
            "bottom-left" => Point(0, 0),
            "bottom-right" => Point(1, 0),
            "top-stretch" => Row(1),
            "middle-stretch" => Row(0.5f),
            "bottom-stretch" => Row(0),
            "left-stretch" => Column(0),
            "center-stretch" => Column(0.5f),
            "right-stretch" => Column(1),
            "fill" => Fill,
            "window" => Fill with { CoversWindow = true },
            _ => throw node.Error($"Unknown anchor '{node.Text}'"),
        };
    }

    /// <summary>The anchor of a rectangle that names none: centred, and stretched along an axis without a size.</summary>
    internal static Anchor ImpliedBy(Vector2 size)
    {
        // A size of (200, 0) gives min (0.5, 0) and max (0.5, 1): centred across at its own width,
        // stretched over the parent's full height.
        var min = new Vector2(size.X == 0 ? 0 : 0.5f, size.Y == 0 ? 0 : 0.5f);
        return new Anchor(min, Vector2.One - min);
    }

    private static Anchor Point(float x, float y) => new(new(x, y), new(x, y));

    private static Anchor Row(float y) => new(new(0, y), new(1, y));

    private static Anchor Column(float x) => new(new(x, 0), new(x, 1));
}
