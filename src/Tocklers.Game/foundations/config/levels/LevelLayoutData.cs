namespace Quarnex.LevelSystem;

/// <summary>What stands where in a mission's room.</summary>
public sealed partial class LevelLayoutData
{
    [Authored] public Vector3 SpawnPoint { get; private set; }

    /// <summary>The far end of the room: the preview starts here, and the camera leans towards it.</summary>
    [Authored] public Vector3 ExitPoint { get; private set; }
    [Authored] public EnemyEntityData[] EnemyEntities { get; private set; } = [];
    [Authored] public ItemEntityData[] ItemEntities { get; private set; } = [];
    [Authored] public CustomObjectData[] RoomCustomObjects { get; private set; } = [];
}
