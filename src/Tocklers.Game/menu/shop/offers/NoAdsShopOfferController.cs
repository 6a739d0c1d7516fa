/*
 * Shows while interstitials are enabled, and leads to the no-ads dialog. Its priority of 100 puts
 * it before banners that keep the default of 1.
 */
namespace Tocklers.Game.Menu;

/// <summary>The shop's banner for the end of interstitials.</summary>
public sealed class NoAdsShopOfferController : ShopOfferController
{
    private const int Priority = 100;

    protected override ref Action? StatusChange => ref EventsManager.Instance.NoAdsStatusChange;

    public override bool IsEligible() => AdManager.Instance.InterstitialsEnabled();

    public override int GetPriority() => Priority;

    public override void Clicked() => MenuSceneController.MenuInstance!.NoAdsPurchase.Show(onDone: null);
}
