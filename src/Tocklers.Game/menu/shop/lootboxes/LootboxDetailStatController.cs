/*
 * Fills one row of the detail dialog from a drop: its rarity gives picture and name, and amounts
 * of 2 to 5 read as 2-5.
 */
namespace Tocklers.Game.Menu;

/// <summary>How many cards of one rarity a lootbox holds.</summary>
public sealed class LootboxDetailStatController : Component
{
    [Authored] private Image _icon = null!;
    [Authored] private Label _name = null!;
    [Authored] private Label _amount = null!;

    public void Initialise(LootboxDrop drop)
    {
        _icon.Sprite = TocklerConfiguration.Instance.GetRarityCard(drop.GetRarity());
        _name.Text = LocalizationManager.Instance.GetRarityText(drop.GetRarity());
        _amount.Text = $"{drop.MinAmount}-{drop.MaxAmount}";
    }
}
