using System.Text.Json.Serialization;

namespace Tocklers.Services;

/// <summary>Reports how many missions the caller has won, and asks for their rank.</summary>
public sealed record MissionWonRequest([property: JsonPropertyName("wins")] int Wins) : IBackendRequest<MissionWonResult>;
