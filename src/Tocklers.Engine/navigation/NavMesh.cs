namespace Tocklers.Engine;

/// <summary>The flat ground on which characters can stand, kept clear of obstacles by a body's width.</summary>
public static class NavMesh
{
    private static Transform? _root;
    private static NavSurface? _surface;

    /// <summary>The corners of the mesh; empty until it is built.</summary>
    public static IReadOnlyList<Vector3> Vertices => Surface?.Vertices ?? [];

    internal static NavSurface? Surface => _root.Exists() ? _surface : null;

    /// <summary>
    /// Builds the mesh from the static colliders under <paramref name="root"/>, with which it also ends. Colliders on the layer
    /// "ground" are the floor. Any other is an obstacle if it is too high to step on and too low to walk under.
    /// </summary>
    public static void Build(Transform root)
    {
        _root = root;
        _surface = NavMeshBuilder.Build(root.GetComponentsInChildren<Collider>());
    }

    /// <summary>The corners of the shortest walk, after its start, to the reachable point nearest the goal.</summary>
    public static void FindPath(Vector3 start, Vector3 goal, List<Vector2> corners)
    {
        corners.Clear();
        if (Surface is { } surface)
        {
            var from = surface.FindNearest(start.XZ);
            surface.PathFinder.Find(from, surface.FindNearest(goal.XZ, from.Triangle.Island), corners);
        }
    }

    /// <summary>Finds the nearest point of the mesh; without one in reach, gives back <paramref name="position"/>.</summary>
    public static bool TrySample(Vector3 position, float maxDistance, out Vector3 nearest)
    {
        nearest = position;
        if (Surface is not { } surface)
        {
            return false;
        }

        var found = surface.ToWorld(surface.FindNearest(position.XZ).Point);
        var isInReach = Vector3.Distance(found, position) <= maxDistance;
        nearest = isInReach ? found : position;
        return isInReach;
    }
}
