namespace Quarnex.LevelSystem;

/// <summary>The sizes in which an empty room comes.</summary>
public enum RoomEnvironmentPresetType
{
    Small,
    WideMid,
    WideLong,
}
