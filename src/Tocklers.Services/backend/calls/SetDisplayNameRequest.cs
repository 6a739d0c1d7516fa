namespace Tocklers.Services;

/// <summary>Claims a name that no other account has, in any letter case.</summary>
public sealed record SetDisplayNameRequest(string Name) : IBackendRequest<Done>;
