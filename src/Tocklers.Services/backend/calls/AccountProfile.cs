namespace Tocklers.Services;

/// <summary>An account as its owner sees it. There is one location for each linked device.</summary>
public sealed record AccountProfile(string? DisplayName, string? Avatar, bool GameServicesLinked, IReadOnlyList<Location> Locations);
