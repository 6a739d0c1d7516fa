using System.Text.Json.Serialization;

namespace Tocklers.Services;

/// <summary>One more than the number of players with more wins.</summary>
public sealed record MissionWonResult([property: JsonPropertyName("rank")] int Rank);
