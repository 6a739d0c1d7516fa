namespace Tocklers.Backend;

/// <summary>The limits that an operator may set. A caller that names no client, such as the game's own process, has none of them.</summary>
public sealed record BackendLimits
{
    /// <summary>New accounts that one client address may make in any hour.</summary>
    public int AccountsPerHour { get; init; } = 5;
}
