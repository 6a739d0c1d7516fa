/*
 * Shows a thin ring mesh at a given radius. Initalise switches the object on, builds the mesh and
 * sets a faint white colour; after that Hide toggles it, with true meaning hidden.
 */
namespace Tocklers.Game.Combat;

/// <summary>A thin circle round a hidden character: an enemy that comes inside it sees the character.</summary>
public sealed class HelperRingController : Component
{
    private const float Alpha = 0.15f;

    [Authored] private int _segments = 64;
    [Authored] private float _thickness = 0.05f;
    [Authored] private MeshRenderer _meshRenderer = null!;

    private readonly Mesh _mesh = new();

    public void Initalise(float radius)
    {
        Hide(false);
        CreateCircleBorderMesh(radius);
        _meshRenderer.Material.BaseColor = Color.White.WithAlpha(Alpha);
    }

    public void Hide(bool on) => SceneObject.SetActive(!on);

    private void CreateCircleBorderMesh(float radius)
    {
        List<Vector3> vertices = [];
        List<int> triangles = [];
        // The band lies inside the radius, so at the default thickness 3 gives 2.95 to 3; a radius
        // below the thickness gives a full disc.
        TocklerMeshHelper.DrawSolidRing(MathF.Max(radius - _thickness, 0), radius, _segments, vertices, triangles);
        _mesh.Set(vertices, triangles);
        _meshRenderer.Mesh = _mesh;
    }
}
