namespace Tocklers.Game.Foundations;

/// <summary>The places in which arena matches are fought, and the chest that stands in them.</summary>
public sealed class ArenaConfiguration : Asset
{
    [Authored] public ArenaLayoutConfiguration[] Layouts { get; private set; } = [];

    [Authored] public ArenaChestController ArenaChestPrefab { get; private set; } = null!;
}
