namespace Tocklers.Backend;

/// <summary>Pairs players by ticket and lets only the holders into their room. Tickets last seconds, so they are not stored.</summary>
internal sealed class Matchmaker(TimeProvider time)
{
    private const int MaxModeLength = 32;
    private const int MaxProtocolLength = 256;
    private static readonly TimeSpan TicketLifetime = TimeSpan.FromSeconds(12);
    private static readonly TimeSpan SweepInterval = TimeSpan.FromSeconds(1);

    // A game enters the room as soon as it has the ticket; one that has not by then leaves the waiting player to the next.
    private static readonly TimeSpan EntryPatience = TimeSpan.FromSeconds(5);

    private readonly Lock _lock = new();

    // A player looks for one match at a time, and plays in one room at a time.
    private readonly Dictionary<string, Ticket> _ticketsByAccount = [];
    private readonly Dictionary<string, RoomSeat> _seatsByAccount = [];
    private DateTimeOffset _nextSweep;

    public StartMatchmakingResponse Start(string account, string mode, int rating)
    {
        Refusal.UnlessValid(mode.Length is > 0 and <= MaxModeLength, $"A mode has 1 to {MaxModeLength} characters.");
        lock (_lock)
        {
            Sweep();
            Withdraw(account);
            LeaveSeat(account);

            Ticket? waiting = ClosestWaiting(account, mode, rating);
            var ticket = new Ticket(account, mode, rating, waiting?.Room ?? new Room(account, time), time.GetUtcNow())
            {
                Expires = time.GetUtcNow() + TicketLifetime,
                Partner = waiting,
            };
            waiting?.Partner = ticket;
            _ticketsByAccount.Add(account, ticket);
            return new StartMatchmakingResponse(ticket.Room.Id, ticket.Room.Creator);
        }
    }

    public void Refresh(string account, string mode)
    {
        lock (_lock)
        {
            Sweep();
            TicketOf(account, ticket => ticket.Mode == mode).Expires = time.GetUtcNow() + TicketLifetime;
        }
    }

    public void Invalidate(string account, string mode)
    {
        lock (_lock)
        {
            if (_ticketsByAccount.GetValueOrDefault(account)?.Mode == mode)
            {
                Withdraw(account);
            }
        }
    }

    public RoomSeat Enter(string account, string roomId, string protocol)
    {
        Refusal.UnlessValid(protocol.Length is > 0 and <= MaxProtocolLength, $"A protocol has 1 to {MaxProtocolLength} characters.");
        lock (_lock)
        {
            Sweep();
            Room room = TicketOf(account, ticket => ticket.Room.Id == roomId).Room;
            RoomSeat seat = room.Enter(account, protocol);
            LeaveSeat(account);
            _seatsByAccount.Add(account, seat);
            return seat;
        }
    }

    /// <summary>
    /// Lets go of the seats left alone in rooms that nobody can enter any more, once the tickets to them have run out.
    /// A player who has locked the room to play alone keeps the seat.
    /// </summary>
    public void DropAbandonedSeats()
    {
        lock (_lock)
        {
            DateTimeOffset now = time.GetUtcNow();
            HashSet<Room> awaited = [.. _ticketsByAccount.Values.Where(ticket => ticket.Expires > now).Select(ticket => ticket.Room)];
            foreach ((string account, RoomSeat seat) in _seatsByAccount.ToList())
            {
                if (!seat.IsSeated || (seat.IsWaiting && !awaited.Contains(seat.Room)))
                {
                    seat.Dispose();
                    _seatsByAccount.Remove(account);
                }
            }

            _nextSweep = now + SweepInterval;
        }
    }

    // Only a room's creator refreshes, so only a creator can be waited on.
    private Ticket? ClosestWaiting(string account, string mode, int rating) => _ticketsByAccount.Values
        .Where(ticket => ticket.Mode == mode && ticket.Partner is null && ticket.Account == ticket.Room.Creator)
        .Where(ticket => ticket.Room.WouldAdmit(account))
        .MinBy(ticket => Math.Abs((long)ticket.Rating - rating));

    private Ticket TicketOf(string account, Func<Ticket, bool> isWanted) =>
        _ticketsByAccount.TryGetValue(account, out Ticket? ticket) && ticket.Expires > time.GetUtcNow() && isWanted(ticket)
            ? ticket
            : throw new Refusal(BackendErrorCode.NoTicket, "There is no such ticket, or it has run out.");

    private void Withdraw(string account)
    {
        if (_ticketsByAccount.Remove(account, out Ticket? ticket))
        {
            ticket.Partner?.Partner = null;
        }
    }

    private static bool HasNotComeIn(Ticket ticket, DateTimeOffset now) =>
        ticket.Partner is not null && ticket.Account != ticket.Room.Creator && ticket.Issued + EntryPatience <= now
        && !ticket.Room.HasTried(ticket.Account);

    // A new ticket ends the seat of the last one, so that a player holds one at most.
    private void LeaveSeat(string account)
    {
        if (_seatsByAccount.Remove(account, out RoomSeat? seat))
        {
            seat.Dispose();
        }
    }

    private void Sweep()
    {
        DateTimeOffset now = time.GetUtcNow();
        foreach (Ticket ticket in _ticketsByAccount.Values.Where(ticket => ticket.Expires <= now || HasNotComeIn(ticket, now)).ToList())
        {
            Withdraw(ticket.Account);
        }

        if (now >= _nextSweep)
        {
            DropAbandonedSeats();
        }
    }
}
