/*
 * Builds its cards anew from the remote config each time it is enabled, and hides itself when no
 * usable lootbox is left.
 */
namespace Tocklers.Game.Menu;

/// <summary>The shop's section of lootboxes.</summary>
public sealed class ShopLootboxesModuleController : Component
{
    private readonly List<ShopLootboxCardController> _cards = [];

    [Authored] private ShopLootboxCardController _card = null!;

    protected override void OnEnable()
    {
        _cards.DestroyAll();
        GetConfig().ForEach(config => _cards.AddCopyOf(_card).Initialise(config));
        SceneObject.SetActive(_cards.Count > 0);
    }

    /// <summary>
    /// A price of 0 passes, a negative one does not. Unknown ids must go, because
    /// CapsuleOfferView.Box counts on finding its box.
    /// </summary>
    private static List<CapsuleConfig> GetConfig() => RemoteConfigManager.Instance
        .GetObjectValueOrBuiltIn<List<CapsuleConfig>>(RemoteConfigManager.SHOP_CAPSULES)
        .FindAll(config => config.Price >= 0 && TocklerConfiguration.Instance.LootboxesConfiguration.FindBox(config.Id) != null);
}
