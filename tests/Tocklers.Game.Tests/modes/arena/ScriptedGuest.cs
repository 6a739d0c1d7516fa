/*
 * Plays the network peer from a queue that already holds a PeerJoined event, so the game meets its
 * opponent on the first read. Tests add messages with Say and Leave, and the game takes them out
 * in the same order through TryReceive. What the game sends is dropped.
 */
namespace Tocklers.Game.Tests;

/// <summary>A room in which the test writes the messages of the second player by hand.</summary>
public sealed class ScriptedGuest : IRoomConnection
{
    public const byte PlayerId = 3;

    private const byte SpawnEntry = 0;
    private const byte StateEntry = 1;
    private const byte DespawnEntry = 3;
    private const byte PickField = 1 << 4;
    private const byte ReadyField = 1 << 5;

    private readonly Queue<RoomEvent> _events = new([new RoomEvent(RoomEventKind.PeerJoined)]);

    public static byte[] Player => Spawn(PlayerId, "match/player");

    /// <summary>
    /// The field flag is followed by the number 1 in four bytes, lowest byte first.
    /// </summary>
    public static byte[] Ready => [StateEntry, PlayerId, ReadyField, 1, 0, 0, 0];

    public static byte[] PlayerGone => [DespawnEntry, PlayerId];

    public bool IsMaster => true;

    public bool IsLeft { get; private set; }

    /// <summary>
    /// One byte each for kind, id and name length, then the letters and 28 zero bytes for seven
    /// floats. "match/player" has 12 letters and so makes 43 bytes.
    /// </summary>
    public static byte[] Spawn(byte id, string template) =>
        [SpawnEntry, id, (byte)template.Length, .. template.Select(letter => (byte)letter), .. new byte[7 * sizeof(float)]];

    public static byte[] Pick(byte characterId) => [StateEntry, PlayerId, PickField, characterId];

    public void Say(byte[] message) => _events.Enqueue(new RoomEvent(RoomEventKind.Message, message));

    public void Leave() => _events.Enqueue(new RoomEvent(RoomEventKind.PeerLeft));

    public bool TryReceive(out RoomEvent roomEvent) => _events.TryDequeue(out roomEvent);

    public void Send(ReadOnlySpan<byte> message)
    {
    }

    public void Lock()
    {
    }

    public void Dispose() => IsLeft = true;
}
