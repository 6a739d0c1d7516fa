namespace Tocklers.Services;

/// <summary>Texts by name.</summary>
public sealed record NamedValues(IReadOnlyDictionary<string, string> Values);
