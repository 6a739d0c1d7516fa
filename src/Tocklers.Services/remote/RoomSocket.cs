using System.Net.WebSockets;

namespace Tocklers.Services;

/// <summary>Room events on a WebSocket, in both directions: one binary message each, the kind first and then the payload.</summary>
public sealed class RoomSocket(WebSocket socket)
{
    /// <summary>A peer that vanished without closing is noticed after the interval plus the time-out.</summary>
    public static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(2);
    public static readonly TimeSpan PingTimeout = TimeSpan.FromSeconds(8);

    private readonly byte[] _received = new byte[1 + RoomLimits.MaxMessageBytes];
    private readonly byte[] _sent = new byte[1 + RoomLimits.MaxMessageBytes];

    public static bool IsConnectionLoss(Exception exception) =>
        exception is WebSocketException or IOException or OperationCanceledException or ObjectDisposedException;

    /// <summary>The next event; a close, and a message that is empty, textual or too long, read as a disconnection.</summary>
    public async ValueTask<RoomEvent> ReceiveAsync(CancellationToken cancellation)
    {
        int length = 0;
        ValueWebSocketReceiveResult part;
        do
        {
            part = await socket.ReceiveAsync(_received.AsMemory(length), cancellation).ConfigureAwait(false);
            length += part.Count;
        }
        while (!part.EndOfMessage && length < _received.Length);

        return part is { EndOfMessage: true, MessageType: WebSocketMessageType.Binary } && length > 0
            ? new RoomEvent((RoomEventKind)_received[0], _received[1..length])
            : new RoomEvent(RoomEventKind.Disconnected);
    }

    /// <summary>Sends events until they end or one is a disconnection, and then closes the socket's sending half.</summary>
    public async Task SendAllAsync(IAsyncEnumerable<RoomEvent> events, CancellationToken cancellation)
    {
        await foreach (RoomEvent roomEvent in events.WithCancellation(cancellation).ConfigureAwait(false))
        {
            if (roomEvent.Kind == RoomEventKind.Disconnected)
            {
                break;
            }

            _sent[0] = (byte)roomEvent.Kind;
            roomEvent.Payload.CopyTo(_sent.AsMemory(1));
            ReadOnlyMemory<byte> message = _sent.AsMemory(0, 1 + roomEvent.Payload.Length);
            await socket.SendAsync(message, WebSocketMessageType.Binary, endOfMessage: true, cancellation).ConfigureAwait(false);
        }

        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, cancellation).ConfigureAwait(false);
    }
}
