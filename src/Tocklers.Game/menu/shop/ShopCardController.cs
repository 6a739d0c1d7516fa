/*
 * Gives shop cards their shared look and text formats. Subclasses call SetRarity to colour the
 * three background layers, and use the two format methods for card labels and purchase names.
 */
namespace Tocklers.Game.Menu;

/// <summary>A card of the shop, whose background takes the three colours of a rarity.</summary>
public abstract class ShopCardController : Component
{
    [Authored] private Image _bg = null!;
    [Authored] private Image _bgInner = null!;
    [Authored] private Image _bgInner2 = null!;

    /// <summary>
    /// Puts the amount on a second line at three quarters size: "Coins" and 500 give "Coins" above
    /// a smaller 500.
    /// </summary>
    protected static string FormatLabel(string title, int amount) => $"{title}\n<size=75%>{amount}</size>";

    protected static string FormatItemName(string title, int amount) =>
        new LocalizedString("ShopItem").With(new Dictionary<string, string> { ["amount"] = $"{amount}", ["item"] = title }).Text;

    protected void SetRarity(CharacterRarity rarity)
    {
        TocklerConfiguration configuration = TocklerConfiguration.Instance;
        _bg.Color = configuration.GetRarityColor(rarity);
        _bgInner.Color = configuration.GetRarityColorSaturated(rarity);
        _bgInner2.Color = configuration.GetRarityColorExtraSaturated(rarity);
    }
}
