namespace Quarnex.LevelSystem;

/// <summary>Marks the root of a level being laid out.</summary>
public sealed class EditorSceneController : Component
{
    /// <summary>Levels are drawn as text, which leaves no objects to go through.</summary>
    public void ProcessControllers()
    {
    }
}
