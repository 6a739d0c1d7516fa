/*
 * Replaces the whole row on each Show: the old cards are destroyed at once, then one card is made
 * per reward, in the order given.
 */
namespace Tocklers.Game.Menu;

/// <summary>Lays out reward cards that pop in one after another.</summary>
public sealed class RewardCardRow : Component
{
    private const float SecondsBetweenCards = 0.12f;

    private readonly List<RewardCardController> _cards = [];

    /// <summary>An inactive template with an entrance animation.</summary>
    [Authored] private RewardCardController _card = null!;

    public IReadOnlyList<RewardCardController> Cards => _cards;

    public void Show(IEnumerable<TocklerRewardData> rewards)
    {
        _cards.ForEach(card => card.SceneObject.DestroyNow());
        _cards.Clear();
        foreach (TocklerRewardData reward in rewards)
        {
            RewardCardController card = _card.Instantiate(Transform);
            // The count is read before the card is added, so the extra delays run 0, 0.12, 0.24
            // seconds and so on. The offset is set while the copy is still inactive;
            // InitialiseRewardCard activates it.
            card.RequireComponent<EntranceAnimation>().Offset += _cards.Count * SecondsBetweenCards;
            card.InitialiseRewardCard(reward);
            _cards.Add(card);
        }
    }
}
