namespace Quarnex.LevelSystem;

/// <summary>What a placeable item is for.</summary>
public enum LevelItemType
{
    Floor = 0,
    Obstacle = 1,
    Cosmetic = 2,
    Interactive = 4,
}
