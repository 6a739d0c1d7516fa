namespace Quarnex.LevelSystem;

/// <summary>The way in which a wall or a fence runs through a level's grid.</summary>
public enum RunAxis
{
    X,
    Z,
}
