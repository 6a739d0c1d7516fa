/*
 * Decides which continues a player who failed may still take, and carries out the one chosen. Show
 * works out both offers afresh each time and hides the whole continue block when neither stands.
 * An ad and a purchase lead to the same Continue, which closes the panel and adds a rewind, and
 * both raise the shared count that sets the next price and closes the offers.
 */
namespace Tocklers.Game.Modes;

/// <summary>Offers one more rewind, for a video or for gems, or lets the player give up.</summary>
public sealed class MissionFailPanelController : Component
{
    private const string AdPlacement = "MissionAddRewind";

    [Authored] private TocklerButtonController _adButton = null!;
    [Authored] private PriceTocklerButtonController _buyButton = null!;
    [Authored] private SceneObject _continueOffer = null!;

    private int _adRewindsAdded;
    private int _buyRewindsAdded;

    public bool IsShown => SceneObject.ActiveInHierarchy;

    private static IReadOnlyList<int> Prices => RemoteConfigManager.Instance.GetListValue<int>(RemoteConfigManager.BUY_REWIND_PRICE);

    /// <summary>
    /// Both kinds of continue draw on one count: with three prices, one ad and one purchase already
    /// taken leave only the third price, and a third continue of either kind ends the buy offer.
    /// </summary>
    private int ContinuesTaken => _adRewindsAdded + _buyRewindsAdded;

    public void Show()
    {
        SceneObject.SetActive(true);
        _continueOffer.SetActive(DecideAd() || DecideBuy());
        _adButton.SceneObject.SetActive(DecideAd());
        _buyButton.SceneObject.SetActive(DecideBuy());
        // The price is looked up only while an offer stands, since past the last entry of the list
        // there is none to read.
        if (DecideBuy())
        {
            _buyButton.SetCost(GetBuyRewindPrice(), PriceTocklerButtonController.PriceCurrency.Hard);
        }
    }

    public void Hide() => SceneObject.SetActive(false);

    public void BuyRewindClicked()
    {
        var price = GetBuyRewindPrice();
        if (CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.HARD) < price)
        {
            MissionUIController.MissionInstance!.InGameShop.Show();
            return;
        }

        CurrencyManager.Instance.SpendCurrency(CurrencyType.HARD, price);
        // Counted after the price was read and spent, as the count picks the price.
        _buyRewindsAdded++;
        Continue();
    }

    public void AddRewindClicked() => AdManager.Instance.ShowRewarded(AddRewind, AdPlacement);

    public void ExitClicked() => MissionMatchController.MissionInstance!.MissionFailed();

    private bool DecideAd()
    {
        return AdManager.Instance.HasRewarded()
            && ContinuesTaken < RemoteConfigManager.Instance.GetIntValue(RemoteConfigManager.REWARDED_MAX_ADD_REWINDS);
    }

    private bool DecideBuy() => ContinuesTaken < Prices.Count;

    private int GetBuyRewindPrice() => Prices[ContinuesTaken];

    private void AddRewind()
    {
        _adRewindsAdded++;
        Continue();
        AudioManager.Instance.RewardedVideoSuccess();
    }

    private void Continue()
    {
        Hide();
        MissionGameplayController.MissionInstance!.AddRewind();
    }
}
