namespace Tocklers.Backend;

/// <summary>Pairs players by ticket and lets only the holders into their room. Tickets last seconds, so they are not stored.</summary>
internal sealed class Matchmaker(TimeProvider time)
{
    private const int MaxModeLength = 32;
    private const int MaxProtocolLength = 256;
    private static readonly TimeSpan TicketLifetime = TimeSpan.FromSeconds(12);

    private readonly Lock _lock = new();

    // A player looks for one match at a time.
    private readonly Dictionary<string, Ticket> _ticketsByAccount = [];

    public StartMatchmakingResponse Start(string account, string mode, int rating)
    {
        Refusal.UnlessValid(mode.Length is > 0 and <= MaxModeLength, $"A mode has 1 to {MaxModeLength} characters.");
        lock (_lock)
        {
            WithdrawExpired();
            Withdraw(account);

            Ticket? waiting = ClosestWaiting(account, mode, rating);
            var ticket = new Ticket(account, mode, rating, waiting?.Room ?? new Room(account, time))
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
            return TicketOf(account, ticket => ticket.Room.Id == roomId).Room.Enter(account, protocol);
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

    private void WithdrawExpired()
    {
        DateTimeOffset now = time.GetUtcNow();
        foreach (Ticket ticket in _ticketsByAccount.Values.Where(ticket => ticket.Expires <= now).ToList())
        {
            Withdraw(ticket.Account);
        }
    }
}
