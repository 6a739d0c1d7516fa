using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Threading.Channels;

namespace Tocklers.Services;

/// <summary>A seat in a server's room. The socket is served in the background, so the game only ever touches queues.</summary>
internal sealed class RemoteRoomConnection : IRoomConnection
{
    private const int MaxQueuedEvents = 4096;
    private static readonly TimeSpan GoodbyeTimeout = TimeSpan.FromSeconds(2);

    private readonly ConcurrentQueue<RoomEvent> _incoming = new();
    private readonly Channel<RoomEvent> _outgoing = Channel.CreateBounded<RoomEvent>(MaxQueuedEvents);
    private readonly CancellationTokenSource _abort = new();

    public RemoteRoomConnection(WebSocket socket, bool isMaster)
    {
        IsMaster = isMaster;
        _ = RunAsync(socket);
    }

    public bool IsMaster { get; }

    public void Send(ReadOnlySpan<byte> message) => Queue(message.Length <= RoomLimits.MaxMessageBytes
        ? new RoomEvent(RoomEventKind.Message, message.ToArray())
        : new RoomEvent(RoomEventKind.Disconnected));

    public void Lock() => Queue(new RoomEvent(RoomEventKind.Locked));

    public bool TryReceive(out RoomEvent roomEvent) => _incoming.TryDequeue(out roomEvent);

    public void Dispose()
    {
        if (_outgoing.Writer.TryComplete())
        {
            _abort.CancelAfter(GoodbyeTimeout);
        }
    }

    private void Queue(RoomEvent roomEvent)
    {
        if (!_outgoing.Writer.TryWrite(roomEvent))
        {
            Dispose();
        }
    }

    private async Task RunAsync(WebSocket socket)
    {
        using (socket)
        {
            var room = new RoomSocket(socket);
            await Task.WhenAll(
                UntilLostAsync(ReceiveAllAsync(room)),
                UntilLostAsync(room.SendAllAsync(_outgoing.Reader.ReadAllAsync(), _abort.Token))).ConfigureAwait(false);
        }

        _incoming.Enqueue(new RoomEvent(RoomEventKind.Disconnected));
    }

    private async Task ReceiveAllAsync(RoomSocket room)
    {
        while (_incoming.Count < MaxQueuedEvents
            && await room.ReceiveAsync(_abort.Token).ConfigureAwait(false) is { Kind: not RoomEventKind.Disconnected } roomEvent)
        {
            _incoming.Enqueue(roomEvent);
        }
    }

    // Whichever direction ends first, for whatever reason, winds the other one up.
    private async Task UntilLostAsync(Task direction)
    {
        try
        {
            await direction.ConfigureAwait(false);
        }
        catch (Exception exception) when (RoomSocket.IsConnectionLoss(exception))
        {
            await _abort.CancelAsync().ConfigureAwait(false);
        }
        finally
        {
            Dispose();
        }
    }
}
