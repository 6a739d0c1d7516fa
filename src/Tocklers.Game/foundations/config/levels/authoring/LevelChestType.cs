namespace Quarnex.LevelSystem;

/// <summary>Whether a chest is free or opened by a video.</summary>
public enum LevelChestType
{
    Standart,
    Rewarded,
}
