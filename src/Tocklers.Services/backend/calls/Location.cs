namespace Tocklers.Services;

/// <summary>Where a device says it is, as two-letter codes.</summary>
public sealed record Location(string? CountryCode, string? ContinentCode);
