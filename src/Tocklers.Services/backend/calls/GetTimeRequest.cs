namespace Tocklers.Services;

/// <summary>Asks for the backend's clock.</summary>
public sealed record GetTimeRequest : IBackendRequest<BackendTime>;
