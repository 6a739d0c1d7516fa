namespace Tocklers.Engine;

/// <summary>What an entry of a message tells about one object. A message has its entries in this order.</summary>
internal enum EntryKind : byte
{
    Spawn,
    State,
    Call,
    Despawn,
}
