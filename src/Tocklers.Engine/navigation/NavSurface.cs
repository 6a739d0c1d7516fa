/*
 * Answers two questions about a fixed set of linked triangles: which point is nearest to a place,
 * and where a move ends when walls are in the way. FindNearest looks through the whole mesh, while
 * Slide stays local and spreads from the current triangle through its neighbours. All strides
 * share the _visited list, so two slides on one surface must not run at the same time.
 */
namespace Tocklers.Engine;

/// <summary>A built navigation mesh: finds places on it and slides along its walls.</summary>
internal sealed class NavSurface(List<NavTriangle> triangles, float height)
{
    // Shorter than the thinnest grown obstacle, so that no stride can come out on its far side.
    private const float MaxStride = 0.25f;
    /// <summary>
    /// Widens the search a little, so that rounding does not shut out a triangle whose edge lies
    /// right at the stride's end.
    /// </summary>
    private const float StrideMargin = 0.01f;

    private readonly List<NavTriangle> _visited = [];

    public IReadOnlyList<Vector3> Vertices { get; } =
        [.. triangles.SelectMany(triangle => triangle.Corners).Distinct().Select(corner => new Vector3(corner.X, height, corner.Y))];

    public PathFinder PathFinder { get; } = new();

    public Vector3 ToWorld(Vector2 point) => new(point.X, height, point.Y);

    public NavPoint FindNearest(Vector2 point, int? island = null)
    {
        // Needs at least one triangle, which NavMeshBuilder ensures by returning null for an empty
        // mesh.
        var nearest = new NavPoint(triangles[0], triangles[0].Corners[0]);
        var nearestSquared = float.PositiveInfinity;
        foreach (var triangle in triangles)
        {
            // Without an island the triangle is compared with its own number and passes. The box
            // around a triangle is never farther away than the triangle, so one whose box is no
            // nearer than the best find can be skipped.
            if ((island ?? triangle.Island) != triangle.Island || triangle.SquaredDistanceToBounds(point) >= nearestSquared)
            {
                continue;
            }

            var candidate = triangle.ClosestPoint(point);
            var squared = Vector2.DistanceSquared(candidate, point);
            if (squared < nearestSquared)
            {
                (nearest, nearestSquared) = (new NavPoint(triangle, candidate), squared);
            }
        }

        return nearest;
    }

    public NavPoint Slide(NavPoint from, Vector2 offset)
    {
        // An offset 0.6 long gives three strides of 0.2, and a zero offset gives none. Each stride
        // starts where the last one ended, so whatever a wall held back is lost and the rest
        // carries on along it.
        var strides = (int)MathF.Ceiling(offset.Length() / MaxStride);
        for (var stride = 0; stride < strides; stride++)
        {
            from = Stride(from, from.Point + offset / strides);
        }

        return from;
    }

    /// <summary>Spreads over the triangles within the stride, and ends on the target or at the point nearest to it.</summary>
    private NavPoint Stride(NavPoint from, Vector2 target)
    {
        var reach = Vector2.Distance(from.Point, target) + StrideMargin;
        var best = from;
        _visited.Clear();
        _visited.Add(from.Triangle);
        // The list grows while it is read, which makes it the queue of a breadth-first search.
        // Reaching the target exactly ends it early.
        for (var index = 0; index < _visited.Count && best.Point != target; index++)
        {
            var triangle = _visited[index];
            var candidate = triangle.ClosestPoint(target);
            if (Vector2.DistanceSquared(candidate, target) < Vector2.DistanceSquared(best.Point, target))
            {
                best = new NavPoint(triangle, candidate);
            }

            VisitNeighbours(triangle, from.Point, reach);
        }

        return best;
    }

    private void VisitNeighbours(NavTriangle triangle, Vector2 center, float reach)
    {
        for (var edge = 0; edge < 3; edge++)
        {
            // Spreading only over linked edges near the start keeps the stride from jumping
            // through a wall to ground that is close but not connected.
            if (triangle.Neighbours[edge] is { } neighbour
                && !_visited.Contains(neighbour)
                && Vector2.Distance(triangle.ClosestOnEdge(edge, center), center) <= reach)
            {
                _visited.Add(neighbour);
            }
        }
    }
}
