namespace Tocklers.Engine;

/// <summary>Merges placed shapes, or whole meshes, into one geometry.</summary>
public sealed class GeometryBuilder
{
    /// <summary>A part thinner or smaller than these is a marking on another: it gets no shadow and no outline.</summary>
    private const float MinSilhouetteThicknessMetres = 0.035f;
    private const float MinSilhouetteLengthMetres = 0.17f;

    private const float MinVisibleLengthInErrors = 3;
    private const float WeldsPerMetre = 2000;

    private readonly List<MeshVertex> _vertices = [];
    private readonly List<int> _silhouette = [];
    private readonly List<int> _markings = [];

    /// <summary>How many indices the bulky parts and the markings have so far.</summary>
    internal (int Silhouettes, int Markings) IndexCounts => (_silhouette.Count, _markings.Count);

    public MeshGeometry Build() => new([.. _vertices], [.. _silhouette, .. _markings], _silhouette.Count);

    public void Add(MeshGeometry geometry, Matrix4x4 placement, bool castsShadow)
    {
        var first = _vertices.Count;
        var normalMatrix = placement.NormalMatrix;
        foreach (var vertex in geometry.Vertices)
        {
            _vertices.Add(vertex with
            {
                Position = Vector3.Transform(vertex.Position, placement),
                Normal = Vector3.TransformNormal(vertex.Normal, normalMatrix).Normalized,
                Outward = Vector3.TransformNormal(vertex.Outward, normalMatrix).Normalized,
            });
        }

        var split = castsShadow ? geometry.SilhouetteIndexCount : 0;
        var mirrored = placement.IsMirrored;
        AddTriangles(_silhouette, geometry.Indices.AsSpan(0, split), first, mirrored);
        AddTriangles(_markings, geometry.Indices.AsSpan(split), first, mirrored);
    }

    internal void Add(Surface surface, Matrix4x4 placement, Paint paint, float error)
    {
        if (surface.Indices.Count == 0)
        {
            return;
        }

        var size = surface.Positions.Aggregate(Vector3.Max) - surface.Positions.Aggregate(Vector3.Min);
        var placedSize = size * placement.AxisLengths;
        if (placedSize.Largest >= MinVisibleLengthInErrors * error)
        {
            var vertices = Painted(surface, paint, isFlat: size.Y == 0);
            Add(new MeshGeometry(vertices, [.. surface.Indices], surface.Indices.Count), placement, IsBulky(placedSize));
        }
    }

    private static bool IsBulky(Vector3 size) => size.Smallest >= MinSilhouetteThicknessMetres && size.Largest >= MinSilhouetteLengthMetres;

    private static MeshVertex[] Painted(Surface surface, Paint paint, bool isFlat)
    {
        var heights = surface.Positions.ConvertAll(position => isFlat ? position.Length() : position.Y);
        var (low, high) = (heights.Min(), heights.Max());
        var outwards = WeldedNormals(surface);
        var vertices = new MeshVertex[surface.Positions.Count];
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new MeshVertex
            {
                Position = surface.Positions[i],
                Normal = surface.Normals[i],
                Outward = outwards[Weld(surface.Positions[i])],
                Color = paint.ColorAt(high > low ? (heights[i] - low) / (high - low) : 1),
                Finish = paint.Finish,
            };
        }

        return vertices;
    }

    private static Dictionary<Vector3, Vector3> WeldedNormals(Surface surface)
    {
        var sums = new Dictionary<Vector3, Vector3>();
        for (var i = 0; i < surface.Positions.Count; i++)
        {
            var weld = Weld(surface.Positions[i]);
            sums[weld] = sums.GetValueOrDefault(weld) + surface.Normals[i];
        }

        return sums;
    }

    private static Vector3 Weld(Vector3 position) => Vector3.Round(position * WeldsPerMetre);

    private static void AddTriangles(List<int> target, ReadOnlySpan<int> indices, int firstVertex, bool mirrored)
    {
        for (var i = 0; i < indices.Length; i += 3)
        {
            target.Add(firstVertex + indices[i]);
            target.Add(firstVertex + indices[mirrored ? i + 2 : i + 1]);
            target.Add(firstVertex + indices[mirrored ? i + 1 : i + 2]);
        }
    }
}
