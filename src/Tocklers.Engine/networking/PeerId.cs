namespace Tocklers.Engine;

/// <summary>One of the two seats of a session. The master sits in seat 0.</summary>
public readonly record struct PeerId(byte Seat)
{
    public static PeerId Master => new(0);

    public static PeerId Guest => new(1);
}
