namespace Tocklers.Desktop;

/// <summary>
/// A frame's ink outlines as bands in the world, sent in one draw. Each band runs along the edges where a shape turns away from the
/// viewer, from just inside the shape out to where its swollen copy would reach, so that it costs two triangles an edge of the
/// outline instead of a whole copy of the shape.
/// </summary>
internal sealed class OutlineBatch
{
    /// <summary>How far inside the shape a band begins, as a share of its width, so that no pixel is left between the two.</summary>
    private const float InsideShare = 0.25f;

    private InkCorner[] _corners = new InkCorner[1 << 14];
    private int[] _triangles = new int[1 << 15];
    private bool[] _facing = new bool[1 << 10];
    private int[] _placed = new int[1 << 10];
    private float _scale;
    private Vector3 _eye;

    public ReadOnlySpan<InkCorner> Corners => _corners.AsSpan(0, CornerCount);

    public ReadOnlySpan<int> Triangles => _triangles.AsSpan(0, TriangleIndexCount);

    public int CornerCount { get; private set; }

    public int TriangleIndexCount { get; private set; }

    public void Clear() => (CornerCount, TriangleIndexCount) = (0, 0);

    /// <summary>Adds the outline of a placed shape as seen from an eye, swollen by so many metres.</summary>
    public void Add(OutlineEdges shape, in Matrix4x4 placement, Vector3 eye, float swell, PackedColor ink)
    {
        if (shape.Edges.Length == 0 || !Matrix4x4.Invert(placement, out var toModel))
        {
            return;
        }

        _scale = placement.AxisLengths.Largest;

        ReadOnlySpan<Vector4> planes = shape.Planes;
        var facing = Room(ref _facing, planes.Length);
        _eye = Vector3.Transform(eye, toModel);
        var seenFrom = new Vector4(_eye, 1);
        for (var i = 0; i < facing.Length; i++)
        {
            facing[i] = Vector4.Dot(planes[i], seenFrom) > 0;
        }

        var placed = Room(ref _placed, shape.Positions.Length);
        placed.Fill(-1);
        foreach (var edge in shape.Edges)
        {
            if (facing[edge.First] != facing[edge.Second])
            {
                var from = Place(shape, edge.From, placed, placement, swell, ink);
                var to = Place(shape, edge.To, placed, placement, swell, ink);
                Reserve(ref _triangles, TriangleIndexCount + 6);
                ReadOnlySpan<int> band = [from, from + 1, to + 1, from, to + 1, to];
                band.CopyTo(_triangles.AsSpan(TriangleIndexCount));
                TriangleIndexCount += band.Length;
            }
        }
    }

    /// <summary>
    /// A point's two corners, one just inside the shape and one out at the swollen copy, made the first time that it is asked for. The
    /// vertex shader pushes them out from where the point is placed.
    /// </summary>
    /// <returns>The inner corner; the outer one follows it.</returns>
    private int Place(OutlineEdges shape, int point, Span<int> placed, in Matrix4x4 placement, float swell, PackedColor ink)
    {
        if (placed[point] >= 0)
        {
            return placed[point];
        }

        var position = shape.Positions[point];
        var world = Vector3.Transform(position, placement);
        var outward = Vector3.TransformNormal(shape.Outwards[point], placement);

        // A swollen copy shows its far side round the shape, deepest where the line of sight grazes the shape itself: there it has
        // gone through the copy's skin for as long as a chord of a ball this much larger than the one that bends as the shape does
        // along the line of sight.
        var radius = shape.Bends[point].RadiusAlong((_eye - position).Normalized) * _scale;
        var grazing = MathF.Sqrt(swell * ((2 * radius) + swell)) * (1 + InsideShare);
        Reserve(ref _corners, CornerCount + 2);
        _corners[CornerCount] = new InkCorner(world, outward, new Vector3(swell, -InsideShare, grazing), ink);
        _corners[CornerCount + 1] = new InkCorner(world, outward, new Vector3(swell, 1, 0), ink);
        placed[point] = CornerCount;
        CornerCount += 2;
        return placed[point];
    }

    private static Span<T> Room<T>(ref T[] items, int count)
    {
        Reserve(ref items, count);
        return items.AsSpan(0, count);
    }

    private static void Reserve<T>(ref T[] items, int count)
    {
        if (count > items.Length)
        {
            Array.Resize(ref items, Math.Max(count, 2 * items.Length));
        }
    }
}

/// <summary>A corner of an outline's band: the point of the shape that it starts from, placed in the world, and how far it reaches.</summary>
/// <param name="Outward">Where the outline pushes the point, placed in the world but not made a unit long.</param>
/// <param name="Reach">
/// How far the outline swells, in metres; the share of that which this corner is pushed outwards; and how much further it is set back
/// from the viewer than the outline as a whole.
/// </param>
internal readonly record struct InkCorner(Vector3 Position, Vector3 Outward, Vector3 Reach, PackedColor Ink);
