namespace Tocklers.Desktop;

/// <summary>
/// The shadow casters of a frame placed in the world and laid end to end, so that the driver is told them in one draw instead of one
/// each. A mirrored caster's triangles are turned round, so that they all wind the same way.
/// </summary>
internal sealed class CasterBatch
{
    private Vector3[] _corners = new Vector3[1 << 14];
    private int[] _triangles = new int[1 << 16];

    public ReadOnlySpan<Vector3> Corners => _corners.AsSpan(0, CornerCount);

    public ReadOnlySpan<int> Triangles => _triangles.AsSpan(0, TriangleIndexCount);

    public int CornerCount { get; private set; }

    public int TriangleIndexCount { get; private set; }

    public void Clear() => (CornerCount, TriangleIndexCount) = (0, 0);

    /// <summary>Adds the triangles of a geometry that cast, each of their points placed once.</summary>
    public void Add(MeshGeometry geometry, in Matrix4x4 placement)
    {
        if (geometry.SilhouetteIndexCount == 0)
        {
            return;
        }

        var (positions, triangles) = (geometry.Casting.Positions, geometry.Casting.Triangles);
        Reserve(ref _corners, CornerCount + positions.Length);
        Reserve(ref _triangles, TriangleIndexCount + triangles.Length);
        var corners = _corners.AsSpan(CornerCount, positions.Length);
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = Vector3.Transform(positions[i], placement);
        }

        var (second, third) = placement.IsMirrored ? (2, 1) : (1, 2);
        var placed = _triangles.AsSpan(TriangleIndexCount, triangles.Length);
        for (var t = 0; t < triangles.Length; t += 3)
        {
            placed[t] = CornerCount + triangles[t];
            placed[t + 1] = CornerCount + triangles[t + second];
            placed[t + 2] = CornerCount + triangles[t + third];
        }

        CornerCount += positions.Length;
        TriangleIndexCount += triangles.Length;
    }

    private static void Reserve<T>(ref T[] items, int count)
    {
        if (count > items.Length)
        {
            Array.Resize(ref items, Math.Max(count, 2 * items.Length));
        }
    }
}
