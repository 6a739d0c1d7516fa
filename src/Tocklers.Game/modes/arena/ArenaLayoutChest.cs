namespace Tocklers.Game.Modes;

/// <summary>Where an arena has a chest, and from which round on.</summary>
public sealed class ArenaLayoutChest
{
    [Authored] public Vector3 Position { get; private set; }

    [Authored] public byte RoundUnlock { get; private set; } = 1;
}
