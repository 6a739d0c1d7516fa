/*
 * Collects its child banners once, hidden ones included, and shows at most two of those eligible,
 * highest priority first. A banner that stops being eligible calls Refresh, so that another can
 * take its place.
 */
namespace Tocklers.Game.Menu;

/// <summary>The shop's section of special offers; it goes away when none is left.</summary>
public sealed class ShopOffersPanelController : Component
{
    private const int MaxOffers = 2;

    private List<ShopOfferController> _offers = [];

    public void Refresh()
    {
        // The sort is stable, so banners of equal priority keep their order in the list.
        List<ShopOfferController> shown =
            [.. _offers.Where(offer => offer.IsEligible()).OrderByDescending(offer => offer.GetPriority()).Take(MaxOffers)];
        foreach (ShopOfferController offer in _offers.Except(shown))
        {
            offer.SceneObject.SetActive(false);
        }

        shown.ForEach(offer => offer.Initialise(this));
        if (shown.Count == 0)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void Wake() => _offers = GetComponentsInChildren<ShopOfferController>(includeInactive: true);

    protected override void Start() => Refresh();
}
