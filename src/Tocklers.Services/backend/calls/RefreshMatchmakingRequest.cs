namespace Tocklers.Services;

/// <summary>Keeps the caller's ticket alive.</summary>
public sealed record RefreshMatchmakingRequest(string Mode) : IBackendRequest<Done>;
