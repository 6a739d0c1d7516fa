namespace Tocklers.Backend;

/// <summary>An account's right to enter a room, for as long as it is refreshed.</summary>
internal sealed class Ticket(string account, string mode, int rating, Room room, DateTimeOffset issued)
{
    public DateTimeOffset Issued => issued;
    public string Account => account;
    public string Mode => mode;
    public int Rating => rating;
    public Room Room => room;
    public DateTimeOffset Expires { get; set; }

    /// <summary>The ticket of the player that this one is paired with.</summary>
    public Ticket? Partner { get; set; }
}
