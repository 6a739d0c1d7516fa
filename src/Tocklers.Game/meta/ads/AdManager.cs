/*
 * Runs rewarded ads and interstitials through the ad service and draws the card that the service
 * asks for. Initialise must subscribe and start the service before ads are shown. A rewarded ad
 * only raises a flag when it is watched; Update sees the flag and runs the stored callback.
 * Interstitials are loaded when a mission starts and considered when the player leaves a won one,
 * subject to the entitlement, remote settings, player level and a timer. The first of them waits
 * until the no-ads offer has been shown and closed.
 */
namespace Tocklers.Game.Meta;

/// <summary>Rewarded ads, and the rules for when an interstitial or the no-ads offer follows a won mission.</summary>
public sealed class AdManager : Singleton<AdManager>, IAdScreen
{
    public const string NoAdsEntitlement = "No Ads";

    private const string CardTemplate = "ui/overlays/ad-card";
    private const float InterstitialReloadSeconds = 3f;

    private Action? _onRewardedComplete;
    /// <summary>
    /// Sent along with each ad impression; null while the last ad shown was an interstitial.
    /// </summary>
    private string? _rewardedPlacement;
    private double _nextInterstitialTime;
    /// <summary>
    /// Nothing sets this back, so one manager queues the offer at most once in its life.
    /// </summary>
    private bool _offerSelectionShow;
    private AdCardController? _card;

    // A service may report the reward from any thread; the next frame hands it out.
    private volatile bool _rewardedDone;

    private static IAdService Service => TocklersGame.Services.Ads;

    private static PlayerState Save => SaveManager.Instance.GetSaveData();

    public void Initialise()
    {
        // Removing a handler that is not there does nothing, so a repeated call still leaves one
        // subscription of each kind.
        Unsubscribe();
        Service.Rewarded += RewardedWatched;
        Service.Impression += AdImpression;

        var isChild = !CloudServicesManager.AgeAllowsTracking;
        var appKey = TocklersGame.Services.Settings.AdAppKey;
        Service.Start(new AdOptions(appKey, ChildDirected: isChild, DeviceIdOptOut: isChild, FamilySelfCertified: isChild), this);
        Service.Load(AdFormat.Rewarded);
    }

    /// <summary>
    /// With the gold pass the answer depends on the free videos left, and the service is not asked.
    /// </summary>
    public bool HasRewarded() => TocklerPassManager.Instance.HasGoldPass()
        ? TocklerPassManager.Instance.HasFreeGoldenVideos()
        : Service.IsReady(AdFormat.Rewarded);

    /// <summary>Runs <paramref name="onComplete"/> on a later frame, unless the ad is closed early. The gold pass skips the ad.</summary>
    public void ShowRewarded(Action onComplete, string placementName)
    {
        _rewardedPlacement = placementName;
        _onRewardedComplete = onComplete;
        _rewardedDone = false;
        if (TocklerPassManager.Instance.HasGoldPass())
        {
            // Takes the same way as a watched ad, so the callback runs from Update here too and
            // not inside this call.
            RewardedWatched();
            TocklerPassManager.Instance.FreeGoldenVideoFinished();
            return;
        }

        Service.Show(AdFormat.Rewarded);
        Service.Load(AdFormat.Rewarded);
    }

    /// <summary>There is nothing to refresh: <see cref="HasRewarded"/> asks the service every time.</summary>
    public void RefreshAvailability()
    {
    }

    public bool InterstitialsEnabled() =>
        !Save.entitlements.Contains(NoAdsEntitlement)
        && RemoteConfigManager.Instance.GetBoolValue(RemoteConfigManager.INTERSTITIAL_ENABLED);

    public bool ShouldShowInterstitials() => InterstitialsEnabled()
        && Time.RealTime >= _nextInterstitialTime
        && PlayerManager.Instance.GetPlayerLevel() >= Remote(RemoteConfigManager.MIN_LEVEL_INTERSTITIAL);

    public bool HasSeenNoAdsOffersSelection() => Save.noAdsSelectionShownTime > 0;

    void IAdScreen.Show(AdFormat format, Action<bool> closed)
    {
        // Built at the first ad and reused for later ones of either format.
        _card ??= Content.Load<AdCardController>(CardTemplate).Instantiate(Transform);
        _card.Show(format, closed);
    }

    protected override void OnAwake()
    {
        EventsManager.Instance.MissionWinExitPressed += InterstitialPlacement;
        EventsManager.Instance.OnMissionStart += LoadInterstitialsIfNeeded;
        // The first interval counts from the start of this manager, in real time.
        _nextInterstitialTime = Time.RealTime + Remote(RemoteConfigManager.FIRST_INTERSTITIAL_INTERVAL);
    }

    protected override void Update()
    {
        if (!_rewardedDone)
        {
            return;
        }

        // The callback is copied and both fields are cleared before it runs, because it may call
        // ShowRewarded again, and clearing afterwards would wipe the new request.
        var reward = _onRewardedComplete;
        _rewardedDone = false;
        _onRewardedComplete = null;
        reward?.Invoke();
        EventsManager.Instance.RewardedAvailabilityChanged?.Invoke();
    }

    // The service outlives a restart of the game; this manager does not.
    protected override void OnDestroy()
    {
        base.OnDestroy();
        Unsubscribe();
    }

    private static int Remote(RemoteConfigValue key) => RemoteConfigManager.Instance.GetIntValue(key);

    private void Unsubscribe()
    {
        Service.Rewarded -= RewardedWatched;
        Service.Impression -= AdImpression;
    }

    private void RewardedWatched() => _rewardedDone = true;

    private void AdImpression(AdImpressionData impression) => AnalyticsManager.Instance.AdImpression(impression, _rewardedPlacement);

    private void LoadInterstitialsIfNeeded()
    {
        if (InterstitialsEnabled() && !Service.IsReady(AdFormat.Interstitial))
        {
            Service.Load(AdFormat.Interstitial);
        }
    }

    private void InterstitialPlacement()
    {
        if (!ShouldShowInterstitials())
        {
            return;
        }

        // Both times are measured in ptMins, not by the clock. With an interval of 30 and no offer
        // shown yet, which is stored as 0, ptMins must be above 30.
        if (Save.noAdsSelectionShownTime + Remote(RemoteConfigManager.NO_ADS_OFFER_SELECTION_INTERVAL) < Save.ptMins)
        {
            ShowNoAdsOfferSelection();
        }

        // When the offer has just been queued for the first time this is still false, as the shown
        // time is written only on closing; NoAdsOfferClosed then shows the interstitial instead.
        if (HasSeenNoAdsOffersSelection())
        {
            ShowInterstitial();
        }
    }

    private void ShowNoAdsOfferSelection()
    {
        if (_offerSelectionShow)
        {
            return;
        }

        _offerSelectionShow = true;
        // Only queued here: the offer shows when the menu runs its open actions, and done tells
        // the menu that this one is over.
        MenuSceneController.AddMenuOpenAction(new MenuOpenAction(
            done => MenuSceneController.MenuInstance!.NoAdsSelection.Show(() => NoAdsOfferClosed(done)),
            MenuOpenAction.NoAdsOfferPriority));
    }

    private void NoAdsOfferClosed(Action done)
    {
        done();
        Save.noAdsSelectionShownTime = Save.ptMins;
        SaveManager.Instance.Save();
        // Asked again because the entitlement may have been gained while the offer was open. The
        // timer and the level were checked before the offer was queued and are not checked here.
        if (InterstitialsEnabled())
        {
            ShowInterstitial();
        }
    }

    private void ShowInterstitial()
    {
        // With no ad ready the timer stays as it is, so the next won mission may try again.
        if (!Service.IsReady(AdFormat.Interstitial))
        {
            LoadInterstitialsIfNeeded();
            return;
        }

        _rewardedPlacement = null;
        _nextInterstitialTime = Time.RealTime + Remote(RemoteConfigManager.INTERSTITIAL_INTERVAL);
        Service.Show(AdFormat.Interstitial);
        CallLater(LoadInterstitialsIfNeeded, InterstitialReloadSeconds);
    }
}
