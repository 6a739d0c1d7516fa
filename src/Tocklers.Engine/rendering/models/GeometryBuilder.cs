using System.Runtime.InteropServices;

namespace Tocklers.Engine;

/// <summary>Merges placed shapes, or whole meshes, into one geometry.</summary>
public sealed class GeometryBuilder
{
    /// <summary>A part thinner or smaller than these is a marking on another: it gets no shadow and no outline.</summary>
    private const float MinSilhouetteThicknessMetres = 0.035f;
    private const float MinSilhouetteLengthMetres = 0.17f;

    private const float MinVisibleLengthInErrors = 3;
    private const float WeldsPerMetre = 2000;

    private MeshVertex[] _vertices = [];
    private int _vertexCount;

    // The bulky parts' indices fill the front of one array and the markings' follow from a gap, which is closed when it is built.
    private int[] _indices = [];
    private int _silhouetteCount;
    private int _markingsStart;
    private int _markingCount;

    /// <summary>How many indices the bulky parts and the markings have so far.</summary>
    internal (int Silhouettes, int Markings) IndexCounts => (_silhouetteCount, _markingCount);

    /// <summary>Makes room for what is yet to be added, so that a builder told it all up front hands its arrays over unchanged.</summary>
    public void Reserve(int vertices, int silhouetteIndices, int markingIndices)
    {
        if (_vertexCount + vertices > _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertexCount + vertices);
        }

        MakeIndexRoom(silhouetteIndices, markingIndices, exactly: true);
    }

    public MeshGeometry Build()
    {
        var vertices = _vertexCount == _vertices.Length ? _vertices : _vertices[.._vertexCount];
        var indices = _silhouetteCount == _markingsStart && _markingsStart + _markingCount == _indices.Length
            ? _indices
            : [.. _indices.AsSpan(0, _silhouetteCount), .. _indices.AsSpan(_markingsStart, _markingCount)];
        return new MeshGeometry(vertices, indices, _silhouetteCount);
    }

    public void Add(MeshGeometry geometry, Matrix4x4 placement, bool castsShadow)
    {
        var split = castsShadow ? geometry.SilhouetteIndexCount : 0;
        Add(geometry.Vertices, geometry.Indices, split, placement);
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
            var indices = CollectionsMarshal.AsSpan(surface.Indices);
            Add(vertices, indices, IsBulky(placedSize) ? indices.Length : 0, placement);
        }
    }

    private void Add(ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices, int silhouetteIndices, Matrix4x4 placement)
    {
        var first = _vertexCount;
        if (_vertexCount + vertices.Length > _vertices.Length)
        {
            Array.Resize(ref _vertices, Math.Max(_vertexCount + vertices.Length, 2 * _vertices.Length));
        }

        var normalMatrix = placement.NormalMatrix;
        foreach (var vertex in vertices)
        {
            _vertices[_vertexCount++] = vertex with
            {
                Position = Vector3.Transform(vertex.Position, placement),
                Normal = Vector3.TransformNormal(vertex.Normal, normalMatrix).Normalized,
                Outward = Vector3.TransformNormal(vertex.Outward, normalMatrix).Normalized,
            };
        }

        MakeIndexRoom(silhouetteIndices, indices.Length - silhouetteIndices, exactly: false);
        var mirrored = placement.IsMirrored;
        CopyTriangles(indices[..silhouetteIndices], _indices.AsSpan(_silhouetteCount), first, mirrored);
        CopyTriangles(indices[silhouetteIndices..], _indices.AsSpan(_markingsStart + _markingCount), first, mirrored);
        _silhouetteCount += silhouetteIndices;
        _markingCount += indices.Length - silhouetteIndices;
    }

    /// <summary>Moves the markings on, or into a larger array, until both kinds have room for so many more.</summary>
    private void MakeIndexRoom(int silhouetteIndices, int markingIndices, bool exactly)
    {
        var silhouetteRoom = _markingsStart - _silhouetteCount;
        var markingRoom = _indices.Length - _markingsStart - _markingCount;
        if (silhouetteRoom >= silhouetteIndices && markingRoom >= markingIndices)
        {
            return;
        }

        var silhouettes = _silhouetteCount + silhouetteIndices;
        var markings = _markingCount + markingIndices;
        if (!exactly)
        {
            silhouettes = Math.Max(silhouettes, 2 * _markingsStart);
            markings = Math.Max(markings, 2 * (_indices.Length - _markingsStart));
        }

        var indices = new int[silhouettes + markings];
        _indices.AsSpan(0, _silhouetteCount).CopyTo(indices);
        _indices.AsSpan(_markingsStart, _markingCount).CopyTo(indices.AsSpan(silhouettes));
        (_indices, _markingsStart) = (indices, silhouettes);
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

    private static void CopyTriangles(ReadOnlySpan<int> indices, Span<int> target, int firstVertex, bool mirrored)
    {
        for (var i = 0; i < indices.Length; i += 3)
        {
            target[i] = firstVertex + indices[i];
            target[i + 1] = firstVertex + indices[mirrored ? i + 2 : i + 1];
            target[i + 2] = firstVertex + indices[mirrored ? i + 1 : i + 2];
        }
    }
}
