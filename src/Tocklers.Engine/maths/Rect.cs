/*
 * Stores a corner and a size, and derives the other corner, the centre and both tests from them.
 */
namespace Tocklers.Engine;

/// <summary>An axis-aligned rectangle given by its lowest corner and its size.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height) : IContentValue<Rect>
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public Vector2 Min => new(X, Y);
    public Vector2 Max => Min + Size;
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => Min + Size / 2f;

    public static Rect FromMinMax(Vector2 min, Vector2 max) => new(min, max - min);

    public static Rect Read(ContentNode node)
    {
        var numbers = node.As<Vector4>();
        return new Rect(numbers.X, numbers.Y, numbers.Z, numbers.W);
    }

    /// <summary>
    /// The lower edges belong to the rectangle and the upper ones do not, so a point on the border
    /// between two adjoining rectangles counts for one of them.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.Y >= Y && point.X < X + Width && point.Y < Y + Height;

    /// <summary>
    /// Rectangles that merely touch do not overlap: with X 0, Width 2 and a neighbour at X 2, the
    /// test 2 &lt; 2 fails.
    /// </summary>
    public bool Overlaps(Rect other) =>
        other.X < X + Width && X < other.X + other.Width && other.Y < Y + Height && Y < other.Y + other.Height;
}
