/*
 * Carries one player's traffic to and from a room. What the player sends is checked against the
 * rate limits and handed to the room, which puts it in the other seat's queue; what arrives waits
 * in this seat's own queue until it is taken. The room decides who is seated, so the seat asks it
 * instead of keeping a flag. Breaking a limit costs the player the seat.
 */
using System.Threading.Channels;

namespace Tocklers.Backend;

/// <summary>One player's end of a room. A game in this process polls it; the server streams it to a socket.</summary>
public sealed class RoomSeat : IRoomConnection
{
    // A player who takes nothing is dropped before their queue can fill the server's memory.
    private const int MaxQueuedEvents = 2048;
    private const int MaxQueuedBytes = 4 * 1024 * 1024;

    private readonly Room _room;
    private readonly Allowance _messages;
    private readonly Allowance _bytes;
    /// <summary>
    /// Unbounded, so a write fails only once the channel is completed; TryDeliver enforces the
    /// limits.
    /// </summary>
    private readonly Channel<RoomEvent> _events = Channel.CreateUnbounded<RoomEvent>();
    private int _queuedBytes;

    internal RoomSeat(Room room, bool isMaster, TimeProvider time)
    {
        _room = room;
        _messages = new Allowance(RoomLimits.MessagesPerSecond, time);
        _bytes = new Allowance(RoomLimits.BytesPerSecond, time);
        IsMaster = isMaster;
    }

    public bool IsMaster { get; }

    internal Room Room => _room;

    internal bool IsSeated => _room.IsSeated(this);

    internal bool IsWaiting => _room.IsWaiting(this);

    public void Send(ReadOnlySpan<byte> message)
    {
        if (KeepsToLimits(message.Length))
        {
            // Copied, because the span is the caller's and the event outlives this call.
            _room.Relay(this, new RoomEvent(RoomEventKind.Message, message.ToArray()));
        }
    }

    public void Lock()
    {
        if (KeepsToLimits(messageBytes: 0))
        {
            _room.Lock(this);
        }
    }

    public bool TryReceive(out RoomEvent roomEvent)
    {
        bool received = _events.Reader.TryRead(out roomEvent);
        Interlocked.Add(ref _queuedBytes, -roomEvent.Payload.Length);
        return received;
    }

    /// <summary>Every event as it comes, up to the disconnection.</summary>
    public async IAsyncEnumerable<RoomEvent> ReceiveAllAsync()
    {
        // Turns false only when the channel is completed and drained, so events queued before the
        // disconnection still come out.
        while (await _events.Reader.WaitToReadAsync().ConfigureAwait(false))
        {
            while (TryReceive(out RoomEvent roomEvent))
            {
                yield return roomEvent;
            }
        }
    }

    public void Dispose() => _room.Leave(this);

    internal bool TryDeliver(RoomEvent roomEvent)
    {
        // The bytes are added before the check: with 4,194,000 queued, a message of 500 makes
        // 4,194,500, over the 4,194,304 allowed, and is refused. The room answers a refusal by
        // removing the seat.
        bool hasRoom = Interlocked.Add(ref _queuedBytes, roomEvent.Payload.Length) <= MaxQueuedBytes
            && _events.Reader.Count < MaxQueuedEvents;
        return hasRoom && _events.Writer.TryWrite(roomEvent);
    }

    /// <summary>
    /// Skips the queue limits, so that a full queue still learns of joins and departures. After
    /// completion the write does nothing.
    /// </summary>
    internal void Notify(RoomEventKind kind) => _events.Writer.TryWrite(new RoomEvent(kind));

    internal void Disconnect()
    {
        // Must come before Complete, after which the channel takes no more events.
        Notify(RoomEventKind.Disconnected);
        _events.Writer.Complete();
    }

    private bool KeepsToLimits(int messageBytes)
    {
        // Stops at the first failure, so an oversized message spends nothing. Locking costs one
        // message and no bytes.
        bool keeps = messageBytes <= RoomLimits.MaxMessageBytes && _messages.TrySpend(1) && _bytes.TrySpend(messageBytes);
        if (!keeps)
        {
            Dispose();
        }

        return keeps;
    }
}
