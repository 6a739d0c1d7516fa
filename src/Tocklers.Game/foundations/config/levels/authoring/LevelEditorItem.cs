namespace Quarnex.LevelSystem;

/// <summary>Ties an object in a level being laid out to its <see cref="LevelItem"/>.</summary>
public sealed class LevelEditorItem : Component
{
    [Authored] public string Guid { get; set; } = "";
    [Authored] public int Hash { get; set; }
    [Authored] public int Seed { get; set; }
}
