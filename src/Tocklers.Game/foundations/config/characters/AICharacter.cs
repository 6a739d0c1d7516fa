namespace Tocklers.Game.Foundations;

/// <summary>A character that is only ever an enemy.</summary>
public sealed class AICharacter : TocklerCharacter
{
    [Authored] private EntityVisualController _visualPrefab = null!;

    /// <summary>Where it may be placed; empty means everywhere.</summary>
    [Authored] private List<WorldConfiguration> _supportedWorlds = [];

    public override EntityVisualController GetVisualPrefab() => _visualPrefab;

    public override bool CanBeShownInEditor(WorldConfiguration world) => _supportedWorlds.Count == 0 || _supportedWorlds.Contains(world);
}
