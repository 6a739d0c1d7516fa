namespace Tocklers.Engine;

/// <summary>
/// The triangles of a geometry's bulky parts on their corners' positions alone. Corners that differ only in how they are lit, as
/// on both sides of a hard edge or along a round shape's seam, are one here, so that a shadow places and sends each point once.
/// </summary>
public sealed class CastingCorners
{
    // Kept for the next geometry, so that a model cut in the middle of a fight leaves no more behind than what it keeps.
    [ThreadStatic] private static Dictionary<Vector3, int>? _numbered;
    [ThreadStatic] private static List<Vector3>? _positions;

    private CastingCorners(Vector3[] positions, int[] triangles, int version) =>
        (Positions, Triangles, Version) = (positions, triangles, version);

    public Vector3[] Positions { get; }

    /// <summary>Indices into <see cref="Positions"/>, in the order and winding of the geometry's own.</summary>
    public int[] Triangles { get; }

    /// <summary>The geometry's version that these were made from.</summary>
    public int Version { get; }

    internal static CastingCorners Of(MeshGeometry geometry)
    {
        var vertices = geometry.Vertices;
        var triangles = new int[geometry.SilhouetteIndexCount];
        var numbered = _numbered ??= [];
        var positions = _positions ??= [];
        numbered.Clear();
        positions.Clear();
        for (var i = 0; i < triangles.Length; i++)
        {
            var position = vertices[geometry.Indices[i]].Position;
            if (!numbered.TryGetValue(position, out var number))
            {
                numbered.Add(position, number = positions.Count);
                positions.Add(position);
            }

            triangles[i] = number;
        }

        return new CastingCorners([.. positions], triangles, geometry.Version);
    }
}
