/*
 * Matches the configured coin packs to the authored cards in order, each time the section is
 * enabled.
 */
namespace Tocklers.Game.Menu;

/// <summary>The shop's section of coin packs.</summary>
public sealed class SoftCurrencyShopPanelController : Component
{
    [Authored] private List<SoftCurrencyShopCardController> _cards = null!;

    protected override void OnEnable()
    {
        List<SoftCurrencyShopConfig> packs = GetConfig();
        for (int i = 0; i < _cards.Count; i++)
        {
            // With 4 cards and 3 packs the last card is hidden; with 6 packs the last two are not
            // shown.
            _cards[i].SceneObject.SetActive(i < packs.Count);
            if (i < packs.Count)
            {
                _cards[i].Init(packs[i]);
            }
        }

        SceneObject.SetActive(packs.Count > 0);
    }

    /// <summary>
    /// Drops packs without coins or with a negative price; a price of 0 is allowed.
    /// </summary>
    private static List<SoftCurrencyShopConfig> GetConfig() => RemoteConfigManager.Instance
        .GetObjectValueOrBuiltIn<List<SoftCurrencyShopConfig>>(RemoteConfigManager.SHOP_SOFT_CURRENCY)
        .FindAll(pack => pack is { Amount: > 0, Price: >= 0 });
}
