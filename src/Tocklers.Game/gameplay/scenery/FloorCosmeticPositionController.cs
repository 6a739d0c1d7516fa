/*
 * Settles a decoration in one of two ways: BeSmart keeps only its heading and flattens its
 * position, while SnapToFloorHeightDynamic probes the scene's low meshes from above and takes the
 * highest hit.
 */
namespace Tocklers.Game.Gameplay;

/// <summary>Lays a decoration flat on the ground, or on the highest low surface beneath it.</summary>
public sealed class FloorCosmeticPositionController : SmartLevelObject
{
    [Authored] private float _maxY = 7f;

    public override void BeSmart()
    {
        Transform.Rotation = Quaternion.Euler(0f, Transform.EulerAngles.Y, 0f);
        Transform.Position = Transform.Position.Flat;
    }

    public void SnapToFloorHeightDynamic()
    {
        var position = Transform.Position;
        // With no hit the decoration lies at 0, and a surface below 0 cannot win.
        var best = 0f;
        foreach (var renderer in Scene.FindAll<MeshRenderer>())
        {
            if (renderer.SceneObject != SceneObject && renderer.Bounds.Max.Y <= _maxY && TryGetSurfaceHeight(renderer, position, out var y))
            {
                best = MathF.Max(best, y);
            }
        }

        Transform.Position = position.WithY(best);
    }

    public bool TryGetSurfaceHeight(MeshRenderer renderer, Vector3 position, out float y)
    {
        y = 0f;
        // Starts half a metre above the limit and ends half a metre below 0. With _maxY at 7 it
        // runs from 7.5 to -0.5, and a hit at distance 6.5 gives a height of 1.
        var ray = new Ray(position.WithY(_maxY + 0.5f), Vector3.Down);
        if (renderer.GetComponent<Collider>() is not { } collider || !collider.Raycast(ray, _maxY + 1f, out var distance))
        {
            return false;
        }

        y = ray.Origin.Y - distance;
        return true;
    }
}
