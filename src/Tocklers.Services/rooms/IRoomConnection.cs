namespace Tocklers.Services;

/// <summary>A seat in a two-player room. Messages are opaque, and arrive whole and in order. Disposing leaves the room.</summary>
public interface IRoomConnection : IDisposable
{
    /// <summary>True for the player who entered first.</summary>
    bool IsMaster { get; }

    /// <summary>
    /// Sends a copy to the other player, or to nobody while there is none. It never blocks. Going beyond
    /// <see cref="RoomLimits"/> ends this connection.
    /// </summary>
    void Send(ReadOnlySpan<byte> message);

    /// <summary>Admits nobody else. A player who got in just before is announced ahead of <see cref="RoomEventKind.Locked"/>.</summary>
    void Lock();

    /// <summary>Takes the oldest event that has arrived. Both players get a <see cref="RoomEventKind.PeerJoined"/>.</summary>
    bool TryReceive(out RoomEvent roomEvent);
}
