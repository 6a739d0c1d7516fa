namespace Tocklers.Services;

/// <summary>What one player may send into a room.</summary>
public static class RoomLimits
{
    public const int MaxMessageBytes = 32 * 1024;
    public const int MessagesPerSecond = 240;
    public const int BytesPerSecond = 256 * 1024;

    /// <summary>How many seconds' worth may come at once, as it does when a stalled connection recovers.</summary>
    public const int BurstSeconds = 4;
}
