using System.Net.WebSockets;

namespace Tocklers.Services;

/// <summary>Room events on a WebSocket, in both directions: one binary message each, the kind first and then the payload.</summary>
public sealed class RoomSocket(WebSocket socket)
{
    /// <summary>A peer that vanished without closing is noticed after the interval plus the time-out.</summary>
    public static readonly TimeSpan PingInterval = TimeSpan.FromSeconds(2);
    public static readonly TimeSpan PingTimeout = TimeSpan.FromSeconds(8);

    private static readonly TimeSpan GoodbyeTimeout = TimeSpan.FromSeconds(2);

    private readonly byte[] _received = new byte[1 + RoomLimits.MaxMessageBytes];
    private readonly byte[] _sent = new byte[1 + RoomLimits.MaxMessageBytes];

    public static bool IsConnectionLoss(Exception exception) =>
        exception is WebSocketException or IOException or OperationCanceledException or ObjectDisposedException;

    /// <summary>
    /// Serves the socket until <paramref name="outgoing"/> ends, <paramref name="tryAccept"/> refuses an event or the connection
    /// goes. Then <paramref name="endOutgoing"/> is called, and the other direction has a moment to say goodbye.
    /// </summary>
    public async Task RunAsync(IAsyncEnumerable<RoomEvent> outgoing, Func<RoomEvent, bool> tryAccept, Action endOutgoing)
    {
        Task sending = SendAllAsync(outgoing);
        Task receiving = ReceiveAllAsync(tryAccept);
        await Task.WhenAny(sending, receiving).ConfigureAwait(false);
        endOutgoing();
        try
        {
            await Task.WhenAll(sending, receiving).WaitAsync(GoodbyeTimeout).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is TimeoutException || IsConnectionLoss(exception))
        {
            socket.Abort();
        }
    }

    private async Task SendAllAsync(IAsyncEnumerable<RoomEvent> outgoing)
    {
        await foreach (RoomEvent roomEvent in outgoing.ConfigureAwait(false))
        {
            if (roomEvent.Kind == RoomEventKind.Disconnected)
            {
                break;
            }

            _sent[0] = (byte)roomEvent.Kind;
            roomEvent.Payload.CopyTo(_sent.AsMemory(1));
            ReadOnlyMemory<byte> message = _sent.AsMemory(0, 1 + roomEvent.Payload.Length);
            await socket.SendAsync(message, WebSocketMessageType.Binary, endOfMessage: true, default).ConfigureAwait(false);
        }

        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, default).ConfigureAwait(false);
    }

    // Ends at a close, and at a message that is empty, textual or too long.
    private async Task ReceiveAllAsync(Func<RoomEvent, bool> tryAccept)
    {
        int length;
        ValueWebSocketReceiveResult part;
        do
        {
            length = 0;
            do
            {
                part = await socket.ReceiveAsync(_received.AsMemory(length), default).ConfigureAwait(false);
                length += part.Count;
            }
            while (!part.EndOfMessage && length < _received.Length);
        }
        while (part is { EndOfMessage: true, MessageType: WebSocketMessageType.Binary } && length > 0
            && tryAccept(new RoomEvent((RoomEventKind)_received[0], _received[1..length])));
    }
}
