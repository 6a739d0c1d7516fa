namespace Tocklers.Game.Foundations;

/// <summary>One of the arenas.</summary>
public sealed class ArenaLayoutConfiguration : Asset
{
    [Authored] public ArenaLayoutController Prefab { get; private set; } = null!;
}
