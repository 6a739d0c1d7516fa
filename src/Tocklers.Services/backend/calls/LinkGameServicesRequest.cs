namespace Tocklers.Services;

/// <summary>Spends a game-services code to link its user to the caller's account, taking them from any other.</summary>
public sealed record LinkGameServicesRequest(string Code) : IBackendRequest<Done>;
