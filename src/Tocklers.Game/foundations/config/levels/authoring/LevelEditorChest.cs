namespace Quarnex.LevelSystem;

/// <summary>Marks a chest in a level being laid out.</summary>
public sealed class LevelEditorChest : Component
{
    [Authored] public LevelChestType Type { get; set; }
}
