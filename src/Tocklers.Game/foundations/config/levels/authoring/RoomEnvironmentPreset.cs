namespace Quarnex.LevelSystem;

/// <summary>An empty room to start a level from.</summary>
public sealed class RoomEnvironmentPreset
{
    [Authored] public string Name { get; set; } = "";
    [Authored] public ItemEntityData[] ItemEntities { get; set; } = [];
    [Authored] public Vector3 SpawnPos { get; set; }
    [Authored] public Vector3 ExitPointPos { get; set; }
}
