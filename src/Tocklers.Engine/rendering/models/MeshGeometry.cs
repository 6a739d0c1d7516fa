namespace Tocklers.Engine;

/// <summary>
/// Finished triangles, clockwise seen from the front. The first <see cref="SilhouetteIndexCount"/> indices are the bulky
/// parts, which are all that shadows and outlines need.
/// </summary>
public sealed class MeshGeometry(MeshVertex[] vertices, int[] indices, int silhouetteIndexCount)
{
    public MeshVertex[] Vertices { get; } = vertices;

    public int[] Indices { get; } = indices;

    public int SilhouetteIndexCount { get; } = silhouetteIndexCount;

    /// <summary>Counts the changes to <see cref="Indices"/>, for whoever keeps a copy of them.</summary>
    public int Version { get; private set; }

    /// <summary>The bulky parts as a shadow sees them, made when first asked for and again after the indices change.</summary>
    public CastingCorners Casting => _casting?.Version == Version ? _casting : _casting = CastingCorners.Of(this);

    /// <summary>The bulky parts as an outline follows them, made when first asked for and again after the indices change.</summary>
    public OutlineEdges Outlining => _outlining?.Version == Version ? _outlining : _outlining = OutlineEdges.Of(this);

    /// <summary>The plane of each triangle, made when first asked for and again after the indices change.</summary>
    public FacePlanes Faces => _faces?.Version == Version ? _faces : _faces = FacePlanes.Of(this);

    private CastingCorners? _casting;
    private OutlineEdges? _outlining;
    private FacePlanes? _faces;

    /// <summary>Turns a run of triangles into points, which draw nothing, without moving any other.</summary>
    internal void FoldAway((int Start, int Count) indices)
    {
        if (indices.Count > 0)
        {
            Indices.AsSpan(indices.Start, indices.Count).Fill(Indices[indices.Start]);
            Version++;
        }
    }

    public Bounds Measure()
    {
        if (Vertices.Length == 0)
        {
            return default;
        }

        var min = Vertices[0].Position;
        var max = min;
        foreach (var vertex in Vertices)
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }

        return Bounds.FromMinMax(min, max);
    }
}
