namespace Tocklers.Engine;

/// <summary>
/// A placed part that is closed and bulges out everywhere, so that whatever lies wholly inside it can never be seen. Most of a model's
/// shapes are: spheres, boxes, cylinders and cones, however they are stretched or turned.
/// </summary>
internal sealed class ConvexSolid
{
    /// <summary>How far a corner must lie inside, so that a face that only touches another, or shares its plane, is kept.</summary>
    private const float DepthInsideMetres = 1e-4f;

    /// <summary>How far a corner may stand out of a face's plane for the shape still to count as bulging out.</summary>
    private const float FlatnessMetres = 1e-5f;

    private const float WeldsPerMetre = 100_000;
    private const float MinFaceLength = 1e-6f;

    private readonly Plane[] _faces;
    private readonly Vector3 _min;
    private readonly Vector3 _max;

    private ConvexSolid(Plane[] faces, Vector3 min, Vector3 max) => (_faces, _min, _max) = (faces, min, max);

    /// <summary>The solid that the triangles enclose, or null if they leave a gap or dent inwards anywhere.</summary>
    public static ConvexSolid? Of(ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> triangles, Workspace work)
    {
        if (triangles.Length < 12)
        {
            return null;
        }

        var (min, max) = (vertices[triangles[0]].Position, vertices[triangles[0]].Position);
        var centre = Vector3.Zero;
        foreach (var index in triangles)
        {
            var position = vertices[index].Position;
            (min, max, centre) = (Vector3.Min(min, position), Vector3.Max(max, position), centre + position);
        }

        centre /= triangles.Length;
        var (faces, edges) = (work.Faces, work.Edges);
        faces.Clear();
        edges.Clear();
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (vertices[triangles[i]].Position, vertices[triangles[i + 1]].Position, vertices[triangles[i + 2]].Position);
            var across = Vector3.Cross(b - a, c - a);
            if (across.Length() < MinFaceLength * MinFaceLength)
            {
                continue;
            }

            var normal = Vector3.Normalize(across);
            var face = new Plane(normal, -Vector3.Dot(normal, a));
            if (Plane.DotCoordinate(face, centre) > -FlatnessMetres)
            {
                return null;
            }

            faces.Add(face);
            if (!AddEdge(edges, a, b, c, faces.Count - 1) || !AddEdge(edges, b, c, a, faces.Count - 1) || !AddEdge(edges, c, a, b, faces.Count - 1))
            {
                return null;
            }
        }

        // Closed when every edge is met once each way, and convex when no face's neighbour rises above its plane.
        foreach (var ((from, to), (face, _)) in edges)
        {
            if (!edges.TryGetValue((to, from), out var neighbour) || Plane.DotCoordinate(faces[face], neighbour.Across) > FlatnessMetres)
            {
                return null;
            }
        }

        return new ConvexSolid([.. faces.Where((face, i) => i == 0 || !IsSame(faces[i - 1], face))], min, max);
    }

    /// <summary>Notes an edge with the corner across from it, unless it was met the same way before.</summary>
    private static bool AddEdge(Dictionary<(Vector3, Vector3), (int, Vector3)> edges, Vector3 from, Vector3 to, Vector3 across, int face)
    {
        var (start, end) = (Weld(from), Weld(to));
        return start == end || edges.TryAdd((start, end), (face, across));
    }

    /// <summary>Whether the box between two corners overlaps the solid's bounds at all.</summary>
    public bool Overlaps(Vector3 min, Vector3 max) =>
        min.X < _max.X && min.Y < _max.Y && min.Z < _max.Z && max.X > _min.X && max.Y > _min.Y && max.Z > _min.Z;

    /// <summary>Whether a point lies inside, clear of every face.</summary>
    public bool Holds(Vector3 point)
    {
        if (point.X <= _min.X || point.Y <= _min.Y || point.Z <= _min.Z || point.X >= _max.X || point.Y >= _max.Y || point.Z >= _max.Z)
        {
            return false;
        }

        foreach (var face in _faces)
        {
            if (Plane.DotCoordinate(face, point) > -DepthInsideMetres)
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsSame(Plane a, Plane b) =>
        Vector3.Dot(a.Normal, b.Normal) > 1 - 1e-6f && MathF.Abs(a.D - b.D) < FlatnessMetres;

    /// <summary>What finding a solid needs as it goes, kept from one shape to the next.</summary>
    public sealed class Workspace
    {
        public List<Plane> Faces { get; } = [];

        public Dictionary<(Vector3 From, Vector3 To), (int Face, Vector3 Across)> Edges { get; } = [];
    }

    private static Vector3 Weld(Vector3 position) => Vector3.Round(position * WeldsPerMetre);
}
