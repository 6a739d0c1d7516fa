namespace Tocklers.Engine;

/// <summary>Triangles to draw: a model made of authored parts, or whatever code has <see cref="Set"/>.</summary>
public sealed class Mesh : Asset, IGeometrySource, IContentChecked
{
    private static readonly MeshDetail MeasuringDetail = new(2);

    // Made with the first cut, so that a mesh whose triangles are set, as the game does for its markers, carries no room for cuts.
    private MeshGeometry?[]? _cuts;

    private MeshGeometry? _generated;
    private Bounds? _bounds;

    /// <summary>Generated meshes are seen from both sides, and may change from one frame to the next.</summary>
    public bool IsGenerated => _generated != null;

    public Bounds Bounds => _bounds ??= GetGeometry(MeasuringDetail).Measure();

    public int Version { get; private set; }

    [Authored] internal ModelPart[] Parts { get; private set; } = [];

    /// <summary>The triangles at a fineness; a model is cut the first time that each is asked for.</summary>
    public MeshGeometry GetGeometry(MeshDetail detail) =>
        _generated ?? ((_cuts ??= new MeshGeometry?[MeshDetail.CutCount])[detail.CutIndex] ??= Cut(detail));

    /// <summary>Replaces the triangles. Without normals the mesh is lit as if it faced up; without colours it is white.</summary>
    public void Set(
        IReadOnlyList<Vector3> vertices,
        IReadOnlyList<int> triangles,
        IReadOnlyList<Vector3>? normals = null,
        IReadOnlyList<Color>? colors = null)
    {
        var corners = new MeshVertex[vertices.Count];
        for (var i = 0; i < corners.Length; i++)
        {
            var normal = normals?[i] ?? Vector3.Up;
            var color = PackedColor.From(colors?[i] ?? Color.White);
            corners[i] = new MeshVertex { Position = vertices[i], Normal = normal, Outward = normal, Color = color };
        }

        _generated = new MeshGeometry(corners, [.. triangles], triangles.Count);
        _bounds = null;
        Version++;
    }

    void IContentChecked.Check(ContentNode node)
    {
        if (Parts.Any(part => part.Includes(this, [])))
        {
            throw node.Error("a model cannot include itself");
        }
    }

    private MeshGeometry Cut(MeshDetail detail)
    {
        var builder = new GeometryBuilder();
        foreach (var part in Parts)
        {
            part.AddTo(builder, Matrix4x4.Identity, default, detail.Fineness);
        }

        builder.DropHidden();
        return builder.Build();
    }
}
