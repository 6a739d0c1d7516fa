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

    /// <summary>Adds the triangles of a geometry that cast, which use only the corners at its front.</summary>
    public void Add(MeshGeometry geometry, in Matrix4x4 placement)
    {
        var triangles = geometry.Indices.AsSpan(0, geometry.SilhouetteIndexCount);
        if (triangles.IsEmpty)
        {
            return;
        }

        var used = 0;
        foreach (var index in triangles)
        {
            used = Math.Max(used, index + 1);
        }

        Reserve(ref _corners, CornerCount + used);
        Reserve(ref _triangles, TriangleIndexCount + triangles.Length);
        var corners = _corners.AsSpan(CornerCount, used);
        var vertices = geometry.Vertices;
        for (var i = 0; i < corners.Length; i++)
        {
            corners[i] = Vector3.Transform(vertices[i].Position, placement);
        }

        var (second, third) = placement.IsMirrored ? (2, 1) : (1, 2);
        var placed = _triangles.AsSpan(TriangleIndexCount, triangles.Length);
        for (var t = 0; t < triangles.Length; t += 3)
        {
            placed[t] = CornerCount + triangles[t];
            placed[t + 1] = CornerCount + triangles[t + second];
            placed[t + 2] = CornerCount + triangles[t + third];
        }

        CornerCount += used;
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
