namespace Tocklers.Game.Gameplay;

/// <summary>Gives an item one of a few evenly spaced headings, picked by its seed.</summary>
public sealed class RandomEditorObjectRotationController : Component, IAcceptLevelItemSeed
{
    [Authored] private int _positions = 4;

    public void IAcceptLevelItemSeed(int seed) =>
        Transform.Rotation = Quaternion.Euler(0f, 360f / _positions * (seed % _positions), 0f);
}
