namespace Quarnex.LevelSystem;

/// <summary>The campaign: its worlds in order, the tutorial first.</summary>
public sealed class MissionsConfiguration : Asset
{
    [Authored] public WorldConfiguration[] Worlds { get; private set; } = [];

    public void Initialise()
    {
        Log.Info("Initialise missions configuration.");
        foreach (var world in Worlds)
        {
            world.Initialise();
        }
    }

    /// <summary>An index past the last world wraps around.</summary>
    public WorldConfiguration GetWorld(int worldIndex) => Worlds[worldIndex % Worlds.Length];

    public MissionConfiguration GetLevel(int worldIndex, int levelIndex)
    {
        var world = worldIndex >= 0 ? GetWorld(worldIndex) : null;
        return world is not null && world.Levels.IsInRange(levelIndex)
            ? world.Levels[levelIndex]
            : throw new InvalidOperationException($"Unknown level {world}-{levelIndex}");
    }

    public MissionConfiguration? GetLevelB(int worldIndex, int levelIndex) => GetWorld(worldIndex).LevelsB.ElementAtOrDefault(levelIndex);

    public bool DoesNextLevelExist(int worldIndex, int levelIndex) => GetWorld(worldIndex).Levels.IsInRange(levelIndex + 1);

    public bool DoesNextWorldExist(int worldIndex) => Worlds.IsInRange(worldIndex + 1);
}
