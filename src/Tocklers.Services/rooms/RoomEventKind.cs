namespace Tocklers.Services;

/// <summary>What a player hears from a room. The numbers are the first byte of each WebSocket message.</summary>
public enum RoomEventKind : byte
{
    Message = 0,
    PeerJoined = 1,
    PeerLeft = 2,
    Locked = 3,

    /// <summary>This player's own connection is gone; nothing follows.</summary>
    Disconnected = 4,
}
