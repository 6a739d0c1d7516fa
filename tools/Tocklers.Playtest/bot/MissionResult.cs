namespace Tocklers.Playtest;

/// <summary>How one try at a mission went.</summary>
public sealed record MissionResult(bool Won, int Rounds, int Stars, float Seconds, IReadOnlyList<PlayerCharacter> Picks)
{
    /// <summary>For each run that fell, the round seconds between its last moment at half health and its fall.</summary>
    public IReadOnlyList<float> Warnings { get; init; } = [];
}
