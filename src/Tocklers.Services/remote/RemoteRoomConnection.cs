/*
 * Stands between the game and the socket with two queues. Send and Lock fill _outgoing, which a
 * RoomSocket drains, while received events pass through TryAccept into _incoming, where TryReceive
 * polls them. The constructor starts RunAsync, which owns the socket from then on and disposes it
 * at the end.
 */
using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Tocklers.Services;

/// <summary>A seat in a server's room. The socket is served in the background, so the game only ever touches queues.</summary>
internal sealed class RemoteRoomConnection : IRoomConnection
{
    private const int MaxQueuedEvents = 4096;

    private readonly ConcurrentQueue<RoomEvent> _incoming = new();
    private readonly Channel<RoomEvent> _outgoing = Channel.CreateBounded<RoomEvent>(MaxQueuedEvents);

    public RemoteRoomConnection(WebSocket socket, bool isMaster)
    {
        IsMaster = isMaster;
        _ = RunAsync(socket);
    }

    public bool IsMaster { get; }

    /// <summary>
    /// The bytes are copied because they are sent later, when the span is no longer valid. A
    /// message over the limit is replaced by Disconnected, which makes the sending loop stop and
    /// close.
    /// </summary>
    public void Send(ReadOnlySpan<byte> message) => Queue(message.Length <= RoomLimits.MaxMessageBytes
        ? new RoomEvent(RoomEventKind.Message, message.ToArray())
        : new RoomEvent(RoomEventKind.Disconnected));

    public void Lock() => Queue(new RoomEvent(RoomEventKind.Locked));

    public bool TryReceive(out RoomEvent roomEvent) => _incoming.TryDequeue(out roomEvent);

    /// <summary>
    /// Only completes the queue: events already in it are still sent before the socket closes.
    /// </summary>
    public void Dispose() => _outgoing.Writer.TryComplete();

    private void Queue(RoomEvent roomEvent)
    {
        // Writing fails when 4096 events wait or the queue is completed. The seat is then given
        // up, as a skipped event would leave a gap.
        if (!_outgoing.Writer.TryWrite(roomEvent))
        {
            Dispose();
        }
    }

    private async Task RunAsync(WebSocket socket)
    {
        try
        {
            await new RoomSocket(socket).RunAsync(_outgoing.Reader.ReadAllAsync(), TryAccept, Dispose).ConfigureAwait(false);
        }
        finally
        {
            socket.Dispose();
            // Bypasses the cap in TryAccept, so that even a full queue tells the game of the end.
            _incoming.Enqueue(new RoomEvent(RoomEventKind.Disconnected));
        }
    }

    private bool TryAccept(RoomEvent roomEvent)
    {
        // The kind is a byte from the wire, so it may be outside the enum. False ends the
        // connection.
        if (roomEvent.Kind >= RoomEventKind.Disconnected || _incoming.Count >= MaxQueuedEvents)
        {
            return false;
        }

        _incoming.Enqueue(roomEvent);
        return true;
    }
}
