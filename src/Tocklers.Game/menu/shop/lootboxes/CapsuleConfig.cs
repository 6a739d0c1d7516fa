namespace Tocklers.Game.Menu;

/// <summary>A lootbox on sale.</summary>
/// <param name="Price">In gems.</param>
/// <param name="VideoPrice">The videos that earn one for nothing; 0 for no such offer.</param>
/// <param name="VideoCooldownMin">The minutes for which that offer rests afterwards.</param>
public readonly record struct CapsuleConfig(int Id, int Price, int VideoPrice, int VideoCooldownMin);
