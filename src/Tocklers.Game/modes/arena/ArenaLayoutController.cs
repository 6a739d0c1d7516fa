namespace Tocklers.Game.Modes;

/// <summary>The root of an arena: its room, the two sides' spawn points, its chests and its light.</summary>
public sealed class ArenaLayoutController : Component
{
    [Authored] private LevelLayoutData _room = null!;

    /// <summary>The world whose light the arena borrows.</summary>
    [Authored] private WorldConfiguration _world = null!;

    [Authored] public Transform Spawn1 { get; private set; } = null!;

    [Authored] public Transform Spawn2 { get; private set; } = null!;

    [Authored] public Vector3 Middle { get; private set; }

    [Authored] public List<ArenaLayoutChest> Chests { get; private set; } = [];

    [Authored] public Light SceneLight { get; private set; } = null!;

    /// <summary>Turns the sun with the camera, so that both players see the same lighting.</summary>
    public void FlipPlayerView() => SceneLight.Transform.Rotation = Quaternion.Euler(0, 180, 0) * SceneLight.Transform.Rotation;

    public void Build()
    {
        _world.ApplyLighting(SceneLight);
        _room.PlaceItems(Transform);
    }
}
