namespace Tocklers.Playtest;

/// <summary>How one try at a mission went.</summary>
public sealed record MissionResult(bool Won, int Rounds, int Stars, float Seconds, IReadOnlyList<PlayerCharacter> Picks);
