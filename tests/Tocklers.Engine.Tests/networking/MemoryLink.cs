/*
 * Joins two runners through a pair of queues: Send puts a message in the other end's inbox, and
 * TryReceive takes the oldest from its own. Nothing is locked, so both ends belong on one thread.
 */
namespace Tocklers.Engine.Tests;

/// <summary>One end of a link between two runners in the same process.</summary>
internal sealed class MemoryLink : IPeerLink
{
    private readonly Queue<byte[]> _inbox = [];
    private MemoryLink _other = null!;

    public bool IsMaster { get; private init; }

    public bool IsConnected { get; set; } = true;

    public bool HasPeer => _other.IsConnected;

    public static (MemoryLink Master, MemoryLink Guest) Pair()
    {
        var master = new MemoryLink { IsMaster = true };
        master._other = new MemoryLink { _other = master };
        return (master, master._other);
    }

    /// <summary>
    /// The copy is needed because a span's memory may be reused after the call.
    /// </summary>
    public void Send(ReadOnlySpan<byte> message) => _other._inbox.Enqueue(message.ToArray());

    public bool TryReceive(out ReadOnlyMemory<byte> message)
    {
        var found = _inbox.TryDequeue(out var bytes);
        // On an empty inbox bytes is null, which converts to empty memory.
        message = bytes;
        return found;
    }

    public void Close() => IsConnected = false;
}
