namespace Tocklers.Services;

/// <summary>Withdraws the caller's ticket, if there is one.</summary>
public sealed record InvalidateMatchmakingRequest(string Mode) : IBackendRequest<Done>;
