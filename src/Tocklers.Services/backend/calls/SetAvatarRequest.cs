namespace Tocklers.Services;

/// <summary>Stores the caller's public profile.</summary>
public sealed record SetAvatarRequest(string Avatar) : IBackendRequest<Done>;
