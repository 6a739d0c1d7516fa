namespace Tocklers.Services;

/// <summary>The answer to a call that has nothing to tell but its success.</summary>
public sealed record Done;
