/*
 * Seeds the generator, hides the listed parts and then makes up to _maxItems draws, so that one
 * seed gives one choice.
 */
namespace Tocklers.Game.Gameplay;

/// <summary>Shows a seeded choice of an item's optional parts.</summary>
public sealed class RandomCosmeticsAddonController : Component, IAcceptLevelItemSeed
{
    [Authored] private List<SceneObject> _cosmeticsToEnable = [];
    [Authored] private float _chanceToNone;
    [Authored] private int _maxItems = 1;

    public void IAcceptLevelItemSeed(int seed)
    {
        Rng.Seed(seed);
        foreach (var cosmetic in _cosmeticsToEnable)
        {
            cosmetic.SetActive(false);
        }

        for (var i = 0; i < _maxItems && _cosmeticsToEnable.Count > 0; i++)
        {
            // A draw may hit a part already shown, so fewer than _maxItems can appear.
            if (Rng.Value > _chanceToNone)
            {
                _cosmeticsToEnable[Rng.Range(0, _cosmeticsToEnable.Count)].SetActive(true);
            }
        }
    }
}
