namespace Tocklers.Services;

/// <summary>Asks for the operator's tuning values; needs no sign-in.</summary>
public sealed record GetRemoteValuesRequest : IBackendRequest<NamedValues>;
