/*
 * Draws one lootbox in the shop, and on a click opens the detail dialog with the same config.
 * While enabled, it redraws its video button whenever the availability of rewarded ads changes.
 */
namespace Tocklers.Game.Menu;

/// <summary>The shop card of a lootbox.</summary>
public sealed class ShopLootboxCardController : CapsuleOfferView
{
    private const float ShineLightening = 0.15f;

    [Authored] private Label _name = null!;
    [Authored] private Image _card = null!;
    [Authored] private Image _bgInner = null!;

    public void Initialise(CapsuleConfig config)
    {
        ShowOffer(config, ShineLightening);
        _name.Text = Box.BoxName.Text;
        _card.Color = Configuration.GetRarityColor(Box.Rarity);
        _bgInner.Color = Configuration.GetRarityColorSaturated(Box.Rarity);
    }

    public void Clicked() => MenuSceneController.MenuInstance!.LootboxDetail.ShowLootbox(Config);

    protected override void OnEnable() => EventsManager.Instance.RewardedAvailabilityChanged += RefreshVideoState;

    protected override void OnDisable()
    {
        // Balances the subscription in OnEnable, without which each new enabling would add one
        // more call. While quitting or restarting, EventsManager is not touched.
        if (!TocklerSceneManager.IsQuittingOrRestarting())
        {
            EventsManager.Instance.RewardedAvailabilityChanged -= RefreshVideoState;
        }
    }
}
