using System.Security.Cryptography;

namespace Tocklers.Backend;

/// <summary>Two seats, and the relay between them. It lives for as long as a ticket or a seat refers to it.</summary>
internal sealed class Room(string creator, TimeProvider time)
{
    private const int IdDigits = 24;

    private readonly Lock _lock = new();

    // Seated or turned away: pairing them with this room again would only waste their attempts.
    private readonly HashSet<string> _triedAccounts = [];
    private RoomSeat? _master;
    private RoomSeat? _guest;
    private string? _protocol;
    private bool _closed;

    public string Id { get; } = RandomNumberGenerator.GetHexString(IdDigits);

    public string Creator => creator;

    public bool IsSeated(RoomSeat seat)
    {
        lock (_lock)
        {
            return seat == _master || seat == _guest;
        }
    }

    /// <summary>The seat is the room's only one, and the room still admits a second player.</summary>
    public bool IsWaiting(RoomSeat seat)
    {
        lock (_lock)
        {
            return !_closed && seat == _master && _guest is null;
        }
    }

    /// <summary>The account has entered the room, or was turned away from it.</summary>
    public bool HasTried(string account)
    {
        lock (_lock)
        {
            return _triedAccounts.Contains(account);
        }
    }

    public bool WouldAdmit(string account)
    {
        lock (_lock)
        {
            return !_closed && !_triedAccounts.Contains(account);
        }
    }

    public RoomSeat Enter(string account, string protocol)
    {
        lock (_lock)
        {
            if (_closed || !_triedAccounts.Add(account))
            {
                throw new Refusal(BackendErrorCode.RoomClosed, "The room is closed.");
            }

            if (protocol != (_protocol ??= protocol))
            {
                throw new Refusal(BackendErrorCode.ProtocolMismatch, "The other player runs another version of the game.");
            }

            return _master is null ? _master = new RoomSeat(this, isMaster: true, time) : SeatGuest(_master);
        }
    }

    public void Relay(RoomSeat sender, RoomEvent message)
    {
        lock (_lock)
        {
            if (IsSeatedInLock(sender) && PeerOf(sender) is { } peer && !peer.TryDeliver(message))
            {
                Leave(peer);
            }
        }
    }

    public void Lock(RoomSeat seat)
    {
        lock (_lock)
        {
            _closed = true;
            if (!seat.TryDeliver(new RoomEvent(RoomEventKind.Locked)))
            {
                Leave(seat);
            }
        }
    }

    public void Leave(RoomSeat seat)
    {
        lock (_lock)
        {
            if (!IsSeatedInLock(seat))
            {
                return;
            }

            _closed = true;
            (seat.IsMaster ? ref _master : ref _guest) = null;
            seat.Disconnect();
            PeerOf(seat)?.Notify(RoomEventKind.PeerLeft);
        }
    }

    private RoomSeat SeatGuest(RoomSeat master)
    {
        _closed = true;
        _guest = new RoomSeat(this, isMaster: false, time);
        _guest.Notify(RoomEventKind.PeerJoined);
        master.Notify(RoomEventKind.PeerJoined);
        return _guest;
    }

    private bool IsSeatedInLock(RoomSeat seat) => seat == _master || seat == _guest;

    private RoomSeat? PeerOf(RoomSeat seat) => seat.IsMaster ? _guest : _master;
}
