namespace Tocklers.Services;

/// <summary>Asks for the operator's notes on the game, such as the oldest version that may play.</summary>
public sealed record GetTitleDataRequest : IBackendRequest<NamedValues>;
