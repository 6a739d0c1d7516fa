namespace Quarnex.LevelSystem;

/// <summary>Something that a world's levels can place.</summary>
public sealed class LevelItem
{
    [Authored] public SceneObject Prefab { get; set; } = null!;

    /// <summary>The number by which placements name it; unique within the world.</summary>
    [Authored] public int Hash { get; set; }
    [Authored] public LevelItemType Type { get; set; }
}
