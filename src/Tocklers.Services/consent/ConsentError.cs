namespace Tocklers.Services;

/// <summary>Why a consent step failed.</summary>
public sealed record ConsentError(int Code, string Message);
