namespace Tocklers.Game.Gameplay;

/// <summary>Receives its placement's seed, on an item's root, after the item is placed and before it is scaled.</summary>
public interface IAcceptLevelItemSeed
{
    void IAcceptLevelItemSeed(int seed);
}
