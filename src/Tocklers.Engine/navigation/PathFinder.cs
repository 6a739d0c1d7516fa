/*
 * Find runs three steps in order: Search records how each triangle was reached, CollectGates walks
 * that record back from the goal, and PullTaut turns the edges crossed into corners. The working
 * collections are fields, cleared and reused on each call, so one instance can serve only one
 * search at a time.
 */
namespace Tocklers.Engine;

/// <summary>Searches for a corridor of triangles with A*, then pulls the path through it taut with a funnel.</summary>
internal sealed class PathFinder
{
    private readonly Dictionary<NavTriangle, Visit> _visits = [];
    private readonly HashSet<NavTriangle> _closed = [];
    private readonly PriorityQueue<NavTriangle, float> _open = new();
    private readonly List<(Vector2 Left, Vector2 Right)> _gates = [];

    /// <summary>Fills <paramref name="corners"/> with the turns after the start, ending on the goal; empty if there is no way.</summary>
    public void Find(NavPoint start, NavPoint goal, List<Vector2> corners)
    {
        corners.Clear();
        if (Search(start, goal))
        {
            CollectGates(goal);
            PullTaut(start.Point, corners);
            corners.Add(goal.Point);
        }
    }

    private bool Search(NavPoint start, NavPoint goal)
    {
        _visits.Clear();
        _closed.Clear();
        _open.Clear();
        // The null predecessor marks the start, where CollectGates stops.
        _visits[start.Triangle] = new Visit(null, 0, start.Point, 0, 0);
        _open.Enqueue(start.Triangle, 0);
        while (_open.TryDequeue(out var triangle, out _))
        {
            // Testing the goal when it leaves the queue, not when it is first seen, leaves time
            // for a better way into it to turn up.
            if (triangle == goal.Triangle)
            {
                return true;
            }

            // A triangle is queued again whenever a better way to it is found, so later copies of
            // it are skipped here.
            if (_closed.Add(triangle))
            {
                OpenNeighbours(triangle, goal.Point);
            }
        }

        return false;
    }

    private void OpenNeighbours(NavTriangle triangle, Vector2 goal)
    {
        var here = _visits[triangle];
        for (var edge = 0; edge < 3; edge++)
        {
            if (triangle.Neighbours[edge] is not { } neighbour || _closed.Contains(neighbour))
            {
                continue;
            }

            var entry = BestCrossing(triangle.Edge(edge), here.Entry, goal);
            var walked = here.Walked + Vector2.Distance(here.Entry, entry);
            var estimate = walked + Vector2.Distance(entry, goal);
            // Two ways into a triangle can enter at different points, so the whole estimate is
            // compared and not just the distance walked.
            if (!_visits.TryGetValue(neighbour, out var known) || estimate < known.Estimate)
            {
                _visits[neighbour] = new Visit(triangle, edge, entry, walked, estimate);
                _open.Enqueue(neighbour, estimate);
            }
        }
    }

    /// <summary>Where the shortest way between two places crosses the edge. Midpoints mislead in open ground.</summary>
    private static Vector2 BestCrossing((Vector2 From, Vector2 To) edge, Vector2 from, Vector2 to)
    {
        var along = edge.To - edge.From;
        var fromAside = MathF.Abs(NavTriangle.Side(edge.From, edge.To, from));
        var toAside = MathF.Abs(NavTriangle.Side(edge.From, edge.To, to));
        // The straight line meets the edge's line in proportion to the two distances from it. For
        // an edge from (0, 0) to (4, 0) and places (1, 1) and (3, -3), the sides are 4 and 12, the
        // share is 0.25 and the crossing is (1.5, 0). Epsilon avoids 0 / 0 when both places lie on
        // the line.
        var level = Vector2.Lerp(from, to, fromAside / MathF.Max(fromAside + toAside, float.Epsilon));
        // If the line passes beside the edge, the clamp takes the nearer end.
        return edge.From + along * Maths.Clamp01(Vector2.Dot(level - edge.From, along) / along.LengthSquared());
    }

    private void CollectGates(NavPoint goal)
    {
        _gates.Clear();
        // The goal acts as a last gate without width, so the final stretch is checked for turns as
        // well.
        _gates.Add((goal.Point, goal.Point));
        for (var visit = _visits[goal.Triangle]; visit.Previous is { } previous; visit = _visits[previous])
        {
            // Corners run anticlockwise, so for someone leaving the triangle the edge starts on
            // the right and ends on the left.
            var (right, left) = previous.Edge(visit.Edge);
            _gates.Add((left, right));
        }

        _gates.Reverse();
    }

    private void PullTaut(Vector2 apex, List<Vector2> corners)
    {
        var gate = 0;
        while (FindTurn(apex, gate) is { } turn)
        {
            apex = turn.Corner;
            // Going on behind the corner's own gate makes the index rise with each turn, so the
            // loop ends.
            gate = turn.Gate + 1;
            corners.Add(apex);
        }
    }

    /// <summary>Narrows the view from the apex gate by gate. Where one side crosses the other, the path turns.</summary>
    private (Vector2 Corner, int Gate)? FindTurn(Vector2 apex, int firstGate)
    {
        (Vector2 Corner, int Gate) left = (apex, firstGate), right = (apex, firstGate);
        for (var gate = firstGate; gate < _gates.Count; gate++)
        {
            var (nextLeft, nextRight) = _gates[gate];
            // True when the new right end narrows the view, or when no right side is set yet,
            // since a side equal to the apex gives 0.
            if (NavTriangle.Side(apex, right.Corner, nextRight) >= 0)
            {
                // The right end has passed the left side, so the path must bend round the left
                // corner. From apex (0, 0) with a gate from (-1, 1) to (1, 1), a next right end at
                // (-3, 2) makes (-1, 1) the turn.
                if (right.Corner != apex && NavTriangle.Side(apex, left.Corner, nextRight) > 0)
                {
                    return left;
                }

                right = (nextRight, gate);
            }

            // The mirror image of the test above, with the signs reversed.
            if (NavTriangle.Side(apex, left.Corner, nextLeft) <= 0)
            {
                if (left.Corner != apex && NavTriangle.Side(apex, right.Corner, nextLeft) < 0)
                {
                    return right;
                }

                left = (nextLeft, gate);
            }
        }

        // The goal can be seen from the apex. It is not a turn, so Find adds it.
        return null;
    }

    /// <summary>
    /// Edge is the index in Previous of the edge crossed, and Entry is the point where it was
    /// crossed.
    /// </summary>
    private readonly record struct Visit(NavTriangle? Previous, int Edge, Vector2 Entry, float Walked, float Estimate);
}
