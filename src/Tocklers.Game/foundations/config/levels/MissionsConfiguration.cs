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

    /// <summary>An index past the last world wraps around; one below the first is out of range, as is any with no worlds.</summary>
    public WorldConfiguration GetWorld(int worldIndex) => worldIndex >= 0 && Worlds.Length > 0
        ? Worlds[worldIndex % Worlds.Length]
        : throw new IndexOutOfRangeException($"There is no world {worldIndex} among {Worlds.Length}.");

    public MissionConfiguration GetLevel(int worldIndex, int levelIndex)
    {
        var world = GetWorld(worldIndex);
        return world.Levels.IsInRange(levelIndex)
            ? world.Levels[levelIndex]
            : throw new InvalidOperationException($"Unknown level {world}-{levelIndex}");
    }

    public MissionConfiguration? GetLevelB(int worldIndex, int levelIndex) => GetWorld(worldIndex).LevelsB.ElementAtOrDefault(levelIndex);

    public bool DoesNextLevelExist(int worldIndex, int levelIndex) => GetWorld(worldIndex).Levels.IsInRange(levelIndex + 1);

    public bool DoesNextWorldExist(int worldIndex) => Worlds.IsInRange(worldIndex + 1);
}
