namespace Tocklers.Services;

/// <summary>An installation of the game. Its id is the whole credential of a guest, so it is never printed.</summary>
public sealed record Device(string Id, Location Location)
{
    public override string ToString() => nameof(Device);
}
