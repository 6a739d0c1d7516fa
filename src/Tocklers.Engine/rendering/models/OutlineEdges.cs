using System.Runtime.InteropServices;

namespace Tocklers.Engine;

/// <summary>
/// The bulky parts of a geometry as an outline needs them: each point where corners meet, the plane of each triangle, and each edge
/// with the two triangles on either side of it. A shape's outline runs along the edges where one of the two faces the viewer and the
/// other faces away.
/// </summary>
public sealed class OutlineEdges
{
    /// <summary>Edges at more than 60 degrees to each other run well across each other.</summary>
    private const float WellAcrossCosine = 0.5f;

    /// <summary>Two triangles that meet at a smaller angle than this, about a quarter of a degree, lie in one plane.</summary>
    private const float FlatCosine = 0.99999f;

    // Kept for the next geometry, so that a model cut in the middle of a fight leaves no more behind than what it keeps.
    [ThreadStatic] private static Dictionary<Vector3, int>? _numbered;
    [ThreadStatic] private static Dictionary<long, int>? _edgeNumbers;
    [ThreadStatic] private static List<Edge>? _edges;

    private OutlineEdges(Vector3[] positions, Vector3[] outwards, Bend[] bends, Vector4[] planes, Edge[] edges, int version) =>
        (Positions, Outwards, Bends, Planes, Edges, Version) = (positions, outwards, bends, planes, edges, version);

    public Vector3[] Positions { get; }

    /// <summary>Where the outline pushes each point: the same way for all the corners that meet there.</summary>
    public Vector3[] Outwards { get; }

    /// <summary>
    /// How the surface bends at each point. A line of sight that grazes a point passes through so much more of a swollen copy the
    /// flatter the surface is there along it.
    /// </summary>
    public Bend[] Bends { get; }

    /// <summary>
    /// For each triangle a normal and the distance along it, so that the dot product with a point and 1 is positive on the side that
    /// the triangle faces. Triangles that have no area get a zero plane.
    /// </summary>
    public Vector4[] Planes { get; }

    /// <summary>
    /// The edges that two triangles share and bend at, which are all that an outline can run along: one that ends a surface, as where a
    /// hidden part was cut away, and one across a flat face have none.
    /// </summary>
    public Edge[] Edges { get; }

    /// <summary>The geometry's version that these were made from.</summary>
    public int Version { get; }

    internal static OutlineEdges Of(MeshGeometry geometry)
    {
        var vertices = geometry.Vertices;
        var indices = geometry.Indices.AsSpan(0, geometry.SilhouetteIndexCount);
        var numbered = _numbered ??= [];
        var edgeNumbers = _edgeNumbers ??= [];
        var edges = _edges ??= [];
        numbered.Clear();
        edgeNumbers.Clear();
        edges.Clear();

        var points = new int[indices.Length];
        var positions = new List<Vector3>();
        var outwards = new List<Vector3>();
        for (var i = 0; i < indices.Length; i++)
        {
            var vertex = vertices[indices[i]];
            ref var number = ref CollectionsMarshal.GetValueRefOrAddDefault(numbered, GeometryBuilder.Weld(vertex.Position), out var known);
            if (!known)
            {
                number = positions.Count;
                positions.Add(vertex.Position);
                outwards.Add(vertex.Outward);
            }

            points[i] = number;
        }

        var planes = new Vector4[indices.Length / 3];
        for (var triangle = 0; triangle < planes.Length; triangle++)
        {
            var (a, b, c) = (points[3 * triangle], points[(3 * triangle) + 1], points[(3 * triangle) + 2]);
            if (a == b || b == c || c == a)
            {
                continue;
            }

            var normal = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            planes[triangle] = new Vector4(normal, -Vector3.Dot(normal, positions[a]));
            AddSide(edges, edgeNumbers, a, b, triangle);
            AddSide(edges, edgeNumbers, b, c, triangle);
            AddSide(edges, edgeNumbers, c, a, triangle);
        }

        Edge[] bent = [.. edges.Where(edge => edge.Second >= 0 && !IsFlat(planes[edge.First], planes[edge.Second]))];
        var bending = Bending(positions, outwards, edges, geometry.Measure().Size.Largest / 2);
        return new OutlineEdges([.. positions], [.. outwards], bending, planes, bent, geometry.Version);
    }

    /// <summary>
    /// How each point bends, from its edges: each bends as a ball whose radius is its length over how far the outline's directions
    /// at its ends turn. A point bends most along its sharpest edge, and least along its flattest edge well across that one; none is
    /// flatter than the whole shape.
    /// </summary>
    private static Bend[] Bending(List<Vector3> positions, List<Vector3> outwards, List<Edge> edges, float largest)
    {
        var bending = new Bend[positions.Count];
        Array.Fill(bending, new Bend(Vector3.Zero, largest, 0));
        foreach (var (edge, direction, radius) in Bent(positions, outwards, edges, largest))
        {
            foreach (var point in (ReadOnlySpan<int>)[edge.From, edge.To])
            {
                if (radius < bending[point].Sharpest)
                {
                    bending[point] = bending[point] with { Across = direction, Sharpest = radius };
                }
            }
        }

        foreach (var (edge, direction, radius) in Bent(positions, outwards, edges, largest))
        {
            foreach (var point in (ReadOnlySpan<int>)[edge.From, edge.To])
            {
                if (MathF.Abs(Vector3.Dot(direction, bending[point].Across)) < WellAcrossCosine)
                {
                    bending[point] = bending[point] with { Flattest = MathF.Max(bending[point].Flattest, radius) };
                }
            }
        }

        for (var i = 0; i < bending.Length; i++)
        {
            bending[i] = bending[i] with { Flattest = MathF.Max(bending[i].Flattest, bending[i].Sharpest) };
        }

        return bending;
    }

    private static IEnumerable<(Edge Edge, Vector3 Direction, float Radius)> Bent(
        List<Vector3> positions, List<Vector3> outwards, List<Edge> edges, float largest) =>
        edges.Select(edge =>
        {
            var along = positions[edge.To] - positions[edge.From];
            var turn = Vector3.Angle(outwards[edge.From], outwards[edge.To]) * Maths.DegToRad;
            return (edge, along.Normalized, MathF.Min(along.Length() / MathF.Max(turn, 1e-3f), largest));
        });

    private static bool IsFlat(Vector4 first, Vector4 second)
    {
        var (a, b) = (first.AsVector3(), second.AsVector3());
        return Vector3.Dot(a, b) > FlatCosine * a.Length() * b.Length();
    }

    /// <summary>Notes that a triangle has an edge between two points. An edge that more than two triangles meet at keeps the first two.</summary>
    private static void AddSide(List<Edge> edges, Dictionary<long, int> edgeNumbers, int from, int to, int triangle)
    {
        var key = ((long)Math.Min(from, to) << 32) | (uint)Math.Max(from, to);
        ref var number = ref CollectionsMarshal.GetValueRefOrAddDefault(edgeNumbers, key, out var known);
        if (!known)
        {
            number = edges.Count;
            edges.Add(new Edge(from, to, triangle, -1));
        }
        else if (edges[number].Second < 0)
        {
            edges[number] = edges[number] with { Second = triangle };
        }
    }

    /// <summary>How a surface bends at a point: most across one direction, and least at right angles to it.</summary>
    /// <param name="Across">The direction of sharpest bending, a unit long; zero where the point has no edges.</param>
    /// <param name="Sharpest">The radius of a ball that bends as much as the surface does in that direction.</param>
    /// <param name="Flattest">The radius of one that bends as little as the surface does at right angles to it.</param>
    public readonly record struct Bend(Vector3 Across, float Sharpest, float Flattest)
    {
        /// <summary>The radius of a ball that bends as the surface does along a direction that lies in it, a unit long.</summary>
        public float RadiusAlong(Vector3 direction)
        {
            var share = Vector3.Dot(Across, direction);
            share *= share;
            return 1 / ((share / Sharpest) + ((1 - share) / Flattest));
        }
    }

    /// <param name="From">A point at one end.</param>
    /// <param name="To">The point at the other.</param>
    /// <param name="First">The triangle on one side.</param>
    /// <param name="Second">The triangle on the other, or -1 while none has been found.</param>
    public readonly record struct Edge(int From, int To, int First, int Second);
}
