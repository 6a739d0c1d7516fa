namespace Tocklers.Engine;

/// <summary>Names a networked object alike on both peers. The lowest bit is the seat of the peer that spawned it.</summary>
public readonly record struct NetworkId(uint Raw)
{
    internal PeerId Spawner => new((byte)(Raw & 1));

    internal static NetworkId Of(uint serial, PeerId spawner) => new(serial << 1 | spawner.Seat);

    public override int GetHashCode() => (int)Raw;

    public override string ToString() => $"#{Raw}";
}
