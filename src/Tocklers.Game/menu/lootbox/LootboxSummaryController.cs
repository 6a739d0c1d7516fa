/*
 * Turns the drops into reward data and spreads them over two rows of cards. It only displays them:
 * the panel grants the rewards, and Claim just closes that panel.
 */
namespace Tocklers.Game.Menu;

/// <summary>Everything that a lootbox held, at a glance.</summary>
public sealed class LootboxSummaryController : Component
{
    [Authored] private Image _boxIcon = null!;
    [Authored] private RewardCardRow _upperRow = null!;
    [Authored] private RewardCardRow _lowerRow = null!;

    private LootboxOpenedMenuPanelController _parent = null!;

    public void Show(Lootbox box, List<LootboxDrop> drops, LootboxOpenedMenuPanelController parent)
    {
        _parent = parent;
        _boxIcon.Sprite = box.Icon;
        SceneObject.SetActive(true);
        List<TocklerRewardData> rewards = drops.ConvertAll(drop =>
            new TocklerRewardData { Am = drop.Amount, Cu = drop.Currency, Ch = drop.Character?.CharacterId ?? 0 });
        // Rounds up, so the upper row gets the odd card: five rewards split into three and two,
        // and a single one leaves the lower row empty.
        int upperCount = (rewards.Count + 1) / 2;
        _upperRow.Show(rewards.Take(upperCount));
        _lowerRow.Show(rewards.Skip(upperCount));
        AudioManager.Instance.QuestCollect();
    }

    public void Claim() => _parent.Hide();
}
