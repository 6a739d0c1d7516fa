namespace Tocklers.Game.Meta;

/// <summary>Another player's public profile, and when it was stored.</summary>
public sealed record CachedPlayerProfile(DateTime LastUpdated, PlayerProfile Profile);
