/*
 * Puts a transparent material on the mesh at each enabling, raises its colour and alpha together
 * from zero as Show receives progress, and returns to the material remembered in Wake at 1.
 */
namespace Tocklers.Game.Combat;

/// <summary>Fades a mesh in from transparent.</summary>
public sealed class MeshSpawnFade : SpawnFade
{
    [Authored] private Material _transparentMaterial = null!;

    private MeshRenderer _meshRenderer = null!;
    private Material _sharedMaterial = null!;

    protected override void Wake()
    {
        _meshRenderer = RequireComponent<MeshRenderer>();
        _sharedMaterial = _meshRenderer.SharedMaterial;
    }

    protected override void OnEnable()
    {
        // Precedes the base call so that the fade starts with the transparent material in place.
        _meshRenderer.SharedMaterial = _transparentMaterial;
        base.OnEnable();
    }

    protected override void Show(float progress)
    {
        if (progress < 1f)
        {
            _meshRenderer.Material.BaseColor = new Color(progress, progress, progress, progress);
        }
        else
        {
            _meshRenderer.SharedMaterial = _sharedMaterial;
        }
    }
}
