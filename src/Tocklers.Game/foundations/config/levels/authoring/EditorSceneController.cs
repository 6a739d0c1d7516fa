namespace Quarnex.LevelSystem;

/// <summary>Marks the root of a level being laid out.</summary>
public sealed class EditorSceneController : Component;
