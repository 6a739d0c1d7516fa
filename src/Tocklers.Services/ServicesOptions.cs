namespace Tocklers.Services;

/// <summary>Where the services keep their files, which clock they read and which backend they talk to.</summary>
public sealed record ServicesOptions(string DataFolder, TimeProvider Time)
{
    /// <summary>The server to play on; without one the backend runs inside the game.</summary>
    public Uri? Server { get; init; }

    /// <summary>Holds the game-services key, which belongs to the desktop user rather than to one save.</summary>
    public string UserFolder { get; init; } = DataFolder;

    /// <summary>Lag added to arena rooms, to try the game on a poor connection.</summary>
    public TimeSpan RoomRoundTrip { get; init; }

    /// <summary>
    /// Names each new account of the backend inside the game; without it the names are random. A playtest passes one that
    /// follows its seed, since the lootboxes' draws follow the account and a run with a seed must play the same each time.
    /// </summary>
    public Func<string>? NewAccountId { get; init; }

    public GameSettings Settings { get; init; } = GameSettings.Load();
}
