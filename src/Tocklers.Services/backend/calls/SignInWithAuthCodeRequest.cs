namespace Tocklers.Services;

/// <summary>Spends a game-services code to sign in to its user's account, creating one for a new user.</summary>
public sealed record SignInWithAuthCodeRequest(string Code) : IBackendRequest<SignInResult>;
