namespace Quarnex.LevelSystem;

/// <summary>Something that a world's levels can place.</summary>
public sealed class LevelItem
{
    public SceneObject Prefab { get; set; } = null!;

    /// <summary>The number by which placements name it; unique within the world.</summary>
    public int Hash { get; set; }
    public LevelItemType Type { get; set; }
}
