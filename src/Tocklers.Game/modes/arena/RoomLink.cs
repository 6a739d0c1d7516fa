namespace Tocklers.Game.Modes;

/// <summary>A seat in one of the backend's rooms, as the link to the other peer.</summary>
public sealed class RoomLink(IRoomConnection room) : IPeerLink
{
    public bool IsMaster => room.IsMaster;

    public bool IsConnected { get; private set; } = true;

    public bool HasPeer { get; private set; }

    /// <summary>True once nobody has come and nobody can. From then on the match has no need of the server.</summary>
    public bool IsSolo { get; private set; }

    /// <summary>True while a player may still come in, or be on the way in unannounced.</summary>
    public bool IsOpen => IsConnected && !HasPeer && !IsSolo;

    public void Lock() => room.Lock();

    public void Send(ReadOnlySpan<byte> message) => room.Send(message);

    public bool TryReceive(out ReadOnlyMemory<byte> message)
    {
        while (IsConnected && !IsSolo && room.TryReceive(out var happened))
        {
            if (happened.Kind == RoomEventKind.Message)
            {
                message = happened.Payload;
                return true;
            }

            Note(happened.Kind);
        }

        message = default;
        return false;
    }

    public void Close()
    {
        if (IsConnected && !IsSolo)
        {
            room.Dispose();
        }

        IsConnected = false;
    }

    private void Note(RoomEventKind kind)
    {
        switch (kind)
        {
            case RoomEventKind.PeerJoined:
                HasPeer = true;
                break;
            case RoomEventKind.Locked when !HasPeer:
                IsSolo = true;
                room.Dispose();
                break;
            case RoomEventKind.PeerLeft or RoomEventKind.Disconnected:
                Close();
                break;
        }
    }
}
