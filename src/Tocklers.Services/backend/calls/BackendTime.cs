namespace Tocklers.Services;

/// <summary>The backend's clock at the moment it answered.</summary>
public sealed record BackendTime(DateTimeOffset Time);
