/*
 * Works once, in Start and only during a match: it turns the colliders off if they all lie outside
 * the widened camera volume, then sets the layer.
 */
namespace Tocklers.Game.Gameplay;

/// <summary>Puts an obstacle on the layer that stops shots, and spares physics the ones outside the playable area.</summary>
public sealed class ObstacleController : Component
{
    private const float MarginMetres = 1.5f;

    protected override void Start()
    {
        if (!GameplayController.Running)
        {
            return;
        }

        if (IngameSceneController.IngameInstance?.CameraBoundingVolume is { } volume)
        {
            // Size spans both sides, hence twice the margin: a width of 20 becomes 23.
            DisableCollidersOutside(new Bounds(volume.Bounds.Center, volume.Bounds.Size + Vector3.One * (2f * MarginMetres)));
        }

        SceneObject.Layer = TocklerConstants.LAYER_OBSTACLE;
    }

    private void DisableCollidersOutside(Bounds playable)
    {
        var colliders = GetComponentsInChildren<Collider>();
        // One overlapping collider keeps them all, so an obstacle across the border stays whole.
        if (colliders.Exists(collider => collider.Bounds.Overlaps(playable)))
        {
            return;
        }

        foreach (var collider in colliders)
        {
            collider.Enabled = false;
        }
    }
}
