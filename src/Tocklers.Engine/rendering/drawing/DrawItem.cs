namespace Tocklers.Engine;

/// <summary>One mesh to draw, with its place and its bounds in the world.</summary>
public readonly record struct DrawItem(IGeometrySource Source, Material Material, Matrix4x4 Placement, Bounds Bounds, bool CastsShadow)
{
    /// <summary>Whatever ends lower than this is the ground, and has nothing to cast a shadow on.</summary>
    private const float MinCasterTopMetres = 0.16f;

    public bool IsTwoSided => Source is Mesh { IsGenerated: true };

    internal static DrawItem Of(MeshRenderer renderer, Mesh mesh, Bounds bounds)
    {
        var material = renderer.DrawnMaterial;
        var casts = renderer.CastsShadow && material is { Blend: BlendMode.Opaque, Unlit: false } && bounds.Max.Y > MinCasterTopMetres;
        return new DrawItem(mesh, material, renderer.Transform.LocalToWorld, bounds, casts);
    }

    /// <summary>The geometry whose facets stray no further from the true shape than so many metres of the world.</summary>
    /// <param name="forDepth">For a depth map, which only the error matters to.</param>
    public MeshGeometry GetGeometry(float errorMetres, bool forDepth = false) =>
        Source.GetGeometry(MeshDetail.Within(errorMetres / Placement.AxisLengths.Largest, forDepth));
}
