namespace Tocklers.Engine;

/// <summary>A reliable, ordered channel of messages to the other peer. It is used from the main thread only.</summary>
public interface IPeerLink
{
    bool IsMaster { get; }

    bool IsConnected { get; }

    bool HasPeer { get; }

    void Send(ReadOnlySpan<byte> message);

    bool TryReceive(out ReadOnlyMemory<byte> message);

    void Close();
}
