namespace Tocklers.Playtest;

/// <summary>The circumstances in which a <see cref="GameDriver"/> starts the game.</summary>
public sealed record GameOptions
{
    /// <summary>Null for a temporary folder that goes with the driver.</summary>
    public string? DataFolder { get; init; }

    public int Seed { get; init; } = 1;
    public (int Width, int Height) Size { get; init; } = (540, 960);
    public DateTimeOffset StartTime { get; init; } = new(2027, 3, 3, 12, 0, 0, TimeSpan.Zero);
    public bool Developer { get; init; }

    /// <summary>The country of the machine's region setting; none by default.</summary>
    public string Region { get; init; } = "";
    public bool HasSoundDevice { get; init; }
    public Uri? Server { get; init; }
    public TimeSpan RoomRoundTrip { get; init; }

    /// <summary>False leaves the scene empty, for looking at one manager or template alone.</summary>
    public bool LoadSplash { get; init; } = true;

    /// <summary>Makes the services, for a test that needs one of them to misbehave.</summary>
    public Func<ServicesOptions, ExternalServices> CreateServices { get; init; } = Backend.ServicesFactory.Create;
}
