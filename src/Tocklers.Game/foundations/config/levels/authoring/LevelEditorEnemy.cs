namespace Quarnex.LevelSystem;

/// <summary>Marks an enemy in a level being laid out.</summary>
public sealed class LevelEditorEnemy : Component;
