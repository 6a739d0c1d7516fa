using System.Buffers;
using System.Runtime.InteropServices;

namespace Tocklers.Engine;

/// <summary>
/// Merges placed shapes, or whole meshes, into one geometry. Until it is built it grows in borrowed arrays, so that the finished mesh
/// is all that cutting a model leaves behind.
/// </summary>
public sealed class GeometryBuilder
{
    /// <summary>A part thinner or smaller than these is a marking on another: it gets no shadow and no outline.</summary>
    private const float MinSilhouetteThicknessMetres = 0.035f;
    private const float MinSilhouetteLengthMetres = 0.17f;

    private const float MinVisibleLengthInErrors = 3;
    private const float WeldsPerMetre = 2000;

    private MeshVertex[] _vertices = [];
    private int _vertexCount;
    private bool _verticesBorrowed;

    // The bulky parts' indices fill the front of one array and the markings' follow from a gap, which is closed when it is built.
    private int[] _indices = [];
    private int _silhouetteCount;
    private int _markingsStart;
    private int _markingCount;
    private bool _indicesBorrowed;

    private readonly List<PlacedShape> _shapes = [];

    /// <summary>How many indices the bulky parts and the markings have so far.</summary>
    internal (int Silhouettes, int Markings) IndexCounts => (_silhouetteCount, _markingCount);

    /// <summary>Makes room for what is yet to be added, so that a builder told it all up front hands its arrays over unchanged.</summary>
    public void Reserve(int vertices, int silhouetteIndices, int markingIndices)
    {
        if (_vertexCount + vertices > _vertices.Length)
        {
            MoveVertices(new MeshVertex[_vertexCount + vertices], borrowed: false);
        }

        MakeIndexRoom(silhouetteIndices, markingIndices, exactly: true);
    }

    /// <summary>Hands over the merged geometry, and starts again empty.</summary>
    public MeshGeometry Build()
    {
        var vertices = _vertexCount == _vertices.Length && !_verticesBorrowed ? _vertices : _vertices[.._vertexCount];
        var indices = _silhouetteCount == _markingsStart && _markingsStart + _markingCount == _indices.Length && !_indicesBorrowed
            ? _indices
            : [.. _indices.AsSpan(0, _silhouetteCount), .. _indices.AsSpan(_markingsStart, _markingCount)];
        var geometry = new MeshGeometry(vertices, indices, _silhouetteCount);
        (_vertexCount, _silhouetteCount, _markingCount) = (0, 0, 0);
        _shapes.Clear();
        MoveVertices([], borrowed: false);
        MoveIndices([], markingsStart: 0, borrowed: false);
        return geometry;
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

        var positions = CollectionsMarshal.AsSpan(surface.Positions);
        var (min, max) = (positions[0], positions[0]);
        foreach (var position in positions)
        {
            (min, max) = (Vector3.Min(min, position), Vector3.Max(max, position));
        }

        var size = max - min;
        var placedSize = size * placement.AxisLengths;
        if (placedSize.Largest >= MinVisibleLengthInErrors * error)
        {
            var vertices = ArrayPool<MeshVertex>.Shared.Rent(positions.Length);
            Paint(surface, paint, isFlat: size.Y == 0, vertices);
            var indices = CollectionsMarshal.AsSpan(surface.Indices);
            var bulky = IsBulky(placedSize);
            _shapes.Add(new PlacedShape(_vertexCount, positions.Length, bulky, bulky ? _silhouetteCount : _markingCount, indices.Length));
            Add(vertices.AsSpan(0, positions.Length), indices, bulky ? indices.Length : 0, placement);
            ArrayPool<MeshVertex>.Shared.Return(vertices);
        }
    }

    /// <summary>
    /// Drops the triangles of the shapes added so far that lie wholly inside another shape, closed and convex, which hides them from
    /// every side. A bulky shape keeps what lies inside a marking, since a marking casts no shadow and has no outline.
    /// </summary>
    internal void DropHidden()
    {
        var vertices = _vertices.AsSpan(0, _vertexCount);
        var solids = new ConvexSolid?[_shapes.Count];
        var work = new ConvexSolid.Workspace();
        for (var i = 0; i < solids.Length; i++)
        {
            solids[i] = ConvexSolid.Of(vertices, Triangles(_shapes[i]), work);
        }

        var triangleCount = (_silhouetteCount + _markingCount) / 3;
        var borrowed = ArrayPool<bool>.Shared.Rent(triangleCount);
        var hidden = borrowed.AsSpan(0, triangleCount);
        hidden.Clear();
        foreach (var shape in _shapes)
        {
            HideWithin(shape, solids, hidden[(shape.IsBulky ? 0 : _silhouetteCount / 3)..]);
        }

        _silhouetteCount = Keep(_indices.AsSpan(0, _silhouetteCount), hidden);
        _markingCount = Keep(_indices.AsSpan(_markingsStart, _markingCount), hidden[(triangleCount - _markingCount / 3)..]);
        ArrayPool<bool>.Shared.Return(borrowed);
        _shapes.Clear();
        KeepUsedVertices();
    }

    /// <summary>
    /// Numbers the corners in the order that the triangles first use them and forgets the rest, so that the bulky parts, which are all
    /// that shadows and outlines draw, reach only the front of the vertices.
    /// </summary>
    private void KeepUsedVertices()
    {
        var borrowed = ArrayPool<int>.Shared.Rent(_vertexCount);
        var renumbered = borrowed.AsSpan(0, _vertexCount);
        renumbered.Fill(-1);
        var vertices = ArrayPool<MeshVertex>.Shared.Rent(_vertexCount);
        var count = 0;
        foreach (var (start, length) in (ReadOnlySpan<(int, int)>)[(0, _silhouetteCount), (_markingsStart, _markingCount)])
        {
            foreach (ref var index in _indices.AsSpan(start, length))
            {
                if (renumbered[index] < 0)
                {
                    renumbered[index] = count;
                    vertices[count++] = _vertices[index];
                }

                index = renumbered[index];
            }
        }

        ArrayPool<int>.Shared.Return(borrowed);
        MoveVertices(vertices, borrowed: true, count);
    }

    private void HideWithin(PlacedShape shape, ConvexSolid?[] solids, Span<bool> hidden)
    {
        var corners = _vertices.AsSpan(shape.FirstVertex, shape.VertexCount);
        var (min, max) = (corners[0].Position, corners[0].Position);
        foreach (var corner in corners)
        {
            (min, max) = (Vector3.Min(min, corner.Position), Vector3.Max(max, corner.Position));
        }

        bool[]? inside = null;
        var triangles = Triangles(shape);
        for (var i = 0; i < solids.Length; i++)
        {
            var other = _shapes[i];
            if (solids[i] is not { } solid || other == shape || (shape.IsBulky && !other.IsBulky) || !solid.Overlaps(min, max))
            {
                continue;
            }

            inside ??= new bool[corners.Length];
            for (var corner = 0; corner < corners.Length; corner++)
            {
                inside[corner] = solid.Holds(corners[corner].Position);
            }

            for (var t = 0; t < triangles.Length; t += 3)
            {
                if (inside[triangles[t] - shape.FirstVertex] && inside[triangles[t + 1] - shape.FirstVertex] && inside[triangles[t + 2] - shape.FirstVertex])
                {
                    hidden[(shape.Start + t) / 3] = true;
                }
            }
        }
    }

    private Span<int> Triangles(PlacedShape shape) =>
        _indices.AsSpan((shape.IsBulky ? 0 : _markingsStart) + shape.Start, shape.Count);

    /// <summary>Moves the triangles that are not hidden to the front, and counts their indices.</summary>
    private static int Keep(Span<int> indices, ReadOnlySpan<bool> hidden)
    {
        var kept = 0;
        for (var i = 0; i < indices.Length; i += 3)
        {
            if (!hidden[i / 3])
            {
                indices.Slice(i, 3).CopyTo(indices[kept..]);
                kept += 3;
            }
        }

        return kept;
    }

    private void Add(ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices, int silhouetteIndices, Matrix4x4 placement)
    {
        var first = _vertexCount;
        if (_vertexCount + vertices.Length > _vertices.Length)
        {
            MoveVertices(ArrayPool<MeshVertex>.Shared.Rent(Math.Max(_vertexCount + vertices.Length, 2 * _vertices.Length)), borrowed: true);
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

        MoveIndices(exactly ? new int[silhouettes + markings] : ArrayPool<int>.Shared.Rent(silhouettes + markings), silhouettes, !exactly);
    }

    private void MoveVertices(MeshVertex[] vertices, bool borrowed)
    {
        _vertices.AsSpan(0, Math.Min(_vertexCount, vertices.Length)).CopyTo(vertices);
        MoveVertices(vertices, borrowed, _vertexCount);
    }

    /// <summary>Takes on vertices that already hold what they should.</summary>
    private void MoveVertices(MeshVertex[] vertices, bool borrowed, int count)
    {
        if (_verticesBorrowed)
        {
            ArrayPool<MeshVertex>.Shared.Return(_vertices);
        }

        (_vertices, _verticesBorrowed, _vertexCount) = (vertices, borrowed, count);
    }

    private void MoveIndices(int[] indices, int markingsStart, bool borrowed)
    {
        if (indices.Length > 0)
        {
            _indices.AsSpan(0, _silhouetteCount).CopyTo(indices);
            _indices.AsSpan(_markingsStart, _markingCount).CopyTo(indices.AsSpan(markingsStart));
        }

        if (_indicesBorrowed)
        {
            ArrayPool<int>.Shared.Return(_indices);
        }

        (_indices, _markingsStart, _indicesBorrowed) = (indices, markingsStart, borrowed);
    }

    /// <summary>Where one shape's corners went, and its triangles, counted from the start of their kind.</summary>
    private readonly record struct PlacedShape(int FirstVertex, int VertexCount, bool IsBulky, int Start, int Count);

    private static bool IsBulky(Vector3 size) => size.Smallest >= MinSilhouetteThicknessMetres && size.Largest >= MinSilhouetteLengthMetres;

    private static void Paint(Surface surface, Paint paint, bool isFlat, MeshVertex[] vertices)
    {
        var (low, high) = (float.PositiveInfinity, float.NegativeInfinity);
        foreach (var position in surface.Positions)
        {
            var height = Height(position, isFlat);
            (low, high) = (MathF.Min(low, height), MathF.Max(high, height));
        }

        for (var i = 0; i < surface.Positions.Count; i++)
        {
            vertices[i] = new MeshVertex
            {
                Position = surface.Positions[i],
                Normal = surface.Normals[i],
                Color = paint.ColorAt(high > low ? (Height(surface.Positions[i], isFlat) - low) / (high - low) : 1),
                Finish = paint.Finish,
            };
        }

        WeldNormals(surface, vertices);
    }

    private static float Height(Vector3 position, bool isFlat) => isFlat ? position.Length() : position.Y;

    /// <summary>Gives the corners that share a place the sum of their normals, added up in the order of the corners.</summary>
    private static void WeldNormals(Surface surface, MeshVertex[] vertices)
    {
        var count = surface.Positions.Count;
        var borrowed = ArrayPool<Corner>.Shared.Rent(count);
        var corners = borrowed.AsSpan(0, count);
        for (var i = 0; i < count; i++)
        {
            corners[i] = new Corner(Weld(surface.Positions[i]), i);
        }

        corners.Sort();
        for (var start = 0; start < count;)
        {
            var end = start;
            var sum = Vector3.Zero;
            for (; end < count && corners[end].Weld == corners[start].Weld; end++)
            {
                sum += surface.Normals[corners[end].Index];
            }

            for (; start < end; start++)
            {
                vertices[corners[start].Index].Outward = sum;
            }
        }

        ArrayPool<Corner>.Shared.Return(borrowed);
    }

    /// <summary>Where a corner lies on a grid of half millimetres: corners nearer than that are one point.</summary>
    internal static Vector3 Weld(Vector3 position) => Vector3.Round(position * WeldsPerMetre);

    private readonly record struct Corner(Vector3 Weld, int Index) : IComparable<Corner>
    {
        public int CompareTo(Corner other)
        {
            var byPlace = Weld.X != other.Weld.X ? Weld.X.CompareTo(other.Weld.X)
                : Weld.Y != other.Weld.Y ? Weld.Y.CompareTo(other.Weld.Y)
                : Weld.Z.CompareTo(other.Weld.Z);
            return byPlace != 0 ? byPlace : Index.CompareTo(other.Index);
        }
    }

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
