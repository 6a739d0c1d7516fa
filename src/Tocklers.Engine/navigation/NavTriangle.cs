namespace Tocklers.Engine;

/// <summary>A piece of the navigation mesh. Its corners run anticlockwise, and an edge without a neighbour is a wall.</summary>
internal sealed class NavTriangle
{
    private readonly Vector2 _min;
    private readonly Vector2 _max;

    public NavTriangle(Vector2 a, Vector2 b, Vector2 c, int island)
    {
        Corners = Side(a, b, c) >= 0 ? [a, b, c] : [a, c, b];
        Island = island;
        _min = Vector2.Min(a, Vector2.Min(b, c));
        _max = Vector2.Max(a, Vector2.Max(b, c));
    }

    public Vector2[] Corners { get; }

    public NavTriangle?[] Neighbours { get; } = new NavTriangle?[3];

    /// <summary>Triangles between which one can walk share this number.</summary>
    public int Island { get; }

    /// <summary>Positive when the point lies left of the line, negative when right.</summary>
    public static float Side(Vector2 from, Vector2 to, Vector2 point) => Vector2.Cross(to - from, point - from);

    public (Vector2 From, Vector2 To) Edge(int edge) => (Corners[edge], Corners[(edge + 1) % 3]);

    public bool Contains(Vector2 point) =>
        SquaredDistanceToBounds(point) == 0
        && Side(Corners[0], Corners[1], point) >= 0
        && Side(Corners[1], Corners[2], point) >= 0
        && Side(Corners[2], Corners[0], point) >= 0;

    public float SquaredDistanceToBounds(Vector2 point) => Vector2.DistanceSquared(point, Vector2.Clamp(point, _min, _max));

    public Vector2 ClosestOnEdge(int edge, Vector2 point)
    {
        var (from, to) = Edge(edge);
        var along = to - from;
        return from + along * Maths.Clamp01(Vector2.Dot(point - from, along) / along.LengthSquared());
    }

    public Vector2 ClosestPoint(Vector2 point)
    {
        if (Contains(point))
        {
            return point;
        }

        var closest = ClosestOnEdge(0, point);
        for (var edge = 1; edge < 3; edge++)
        {
            var candidate = ClosestOnEdge(edge, point);
            closest = Vector2.DistanceSquared(candidate, point) < Vector2.DistanceSquared(closest, point) ? candidate : closest;
        }

        return closest;
    }
}
