namespace Tocklers.Services;

/// <summary>Proves a game-services identity once, within its lifetime.</summary>
public sealed record AuthCode(string Code, int LifetimeSeconds);
