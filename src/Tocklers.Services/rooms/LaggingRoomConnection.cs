/*
 * Moves arrived events into a queue, each stamped with a due time, and releases the oldest once
 * the clock reaches it.
 */
namespace Tocklers.Services;

/// <summary>Holds back what arrives for a jittering while, keeping its order as a real stream would.</summary>
internal sealed class LaggingRoomConnection(IRoomConnection connection, TimeSpan delay, TimeProvider time) : IRoomConnection
{
    private const double JitterShare = 0.3;

    private readonly Queue<(DateTimeOffset Due, RoomEvent Event)> _held = new();
    /// <summary>
    /// Fixed seeds make runs repeatable, and differ between the two seats.
    /// </summary>
    private readonly Random _jitter = new(connection.IsMaster ? 1 : 2);

    public bool IsMaster => connection.IsMaster;

    public void Send(ReadOnlySpan<byte> message) => connection.Send(message);

    public void Lock() => connection.Lock();

    public bool TryReceive(out RoomEvent roomEvent)
    {
        DateTimeOffset now = time.GetUtcNow();
        while (connection.TryReceive(out RoomEvent arrived))
        {
            // The factor lies between 0.7 and 1.3. A later event may fall due sooner, but waits
            // behind the head.
            _held.Enqueue((now + delay * (1 + JitterShare * (2 * _jitter.NextDouble() - 1)), arrived));
        }

        bool isDue = _held.Count > 0 && _held.Peek().Due <= now;
        roomEvent = isDue ? _held.Dequeue().Event : default;
        return isDue;
    }

    public void Dispose() => connection.Dispose();
}
