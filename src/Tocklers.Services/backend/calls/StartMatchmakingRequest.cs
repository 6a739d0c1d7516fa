namespace Tocklers.Services;

/// <summary>Asks for a ticket to the room of a waiting player, or to a new one.</summary>
public sealed record StartMatchmakingRequest(int Rating, string Mode) : IBackendRequest<StartMatchmakingResponse>;
