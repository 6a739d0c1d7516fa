using System.Diagnostics.CodeAnalysis;

namespace Quarnex.LevelSystem;

/// <summary>One mission: its room, its limits and its scripts, to which it passes on what happens.</summary>
public sealed class MissionConfiguration : Asset
{
    [Authored] private LevelType _levelType;

    public LevelType Type => _levelType;

    [Authored] public LevelLayoutData Room { get; private set; } = null!;
    [Authored] public bool SkipPreview { get; private set; }

    /// <summary>The seconds that the first round may last, before the difficulty shortens it.</summary>
    [Authored] public int StartingTime { get; private set; } = 20;

    /// <summary>The seconds that each further round adds.</summary>
    [Authored] public int ExtraTimePerUnit { get; private set; } = 5;
    [Authored] public byte MaxRounds { get; private set; } = 8;
    [Authored] public LevelSpecialBehaviour[] SpecialBehaviours { get; private set; } = [];

    /// <summary>The author's note; the game does not read it.</summary>
    [Authored] public string Comment { get; private set; } = "";

    public WorldConfiguration World { get; private set; } = null!;

    /// <summary>Its place in its world, which a B variant shares with the mission that it stands in for.</summary>
    public int Index { get; private set; }

    public static bool IsValidMission([NotNullWhen(true)] MissionConfiguration? config) =>
        config?.Room is { } room
        && (config.Type != LevelType.Default || room.EnemyEntities.Length > 0)
        && (room.ItemEntities.Length > 0 || room.RoomCustomObjects.Length > 0);

    public void Initialise(WorldConfiguration world, int index)
    {
        World = world;
        Index = index;
    }

    public void OnLevelInitialised() => Forward(static script => script.OnLevelInitialised());

    public void OnLevelStart() => Forward(static script => script.OnLevelStarted());

    public void OnPreviewStart() => Forward(static script => script.OnPreviewStarted());

    public void OnPlayerDeath() => Forward(static script => script.OnPlayerDeath());

    public void OnRewindEnd() => Forward(static script => script.OnRewindEnd());

    public void OnCharacterSelection() => Forward(static script => script.OnCharacterSelection());

    public void OnRoundStarted() => Forward(static script => script.OnRoundStarted());

    public void OnEnemyDied() => Forward(static script => script.OnEnemyDied());

    public override string ToString() => $"Mission w{World} + l{Index}";

    private void Forward(Action<LevelSpecialBehaviour> hook) => Array.ForEach(SpecialBehaviours, hook);
}
