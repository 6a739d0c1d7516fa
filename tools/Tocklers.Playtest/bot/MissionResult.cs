namespace Tocklers.Playtest;

/// <summary>How one try at a mission went.</summary>
public sealed record MissionResult(bool Won, int Rounds, int Stars, float Seconds, IReadOnlyList<PlayerCharacter> Picks)
{
    /// <summary>For each run that fell, the round seconds between its last moment at half health and its fall.</summary>
    public IReadOnlyList<float> Warnings { get; init; } = [];

    /// <summary>Frames in which the live run lost health, and those of them in which the loss shook the camera and bled.</summary>
    public int Hits { get; init; }

    public int FeltHits { get; init; }
}
