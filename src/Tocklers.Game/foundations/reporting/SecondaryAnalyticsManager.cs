namespace Tocklers.Game.Foundations;

/// <summary>The client of the second analytics service, which starts only when the player's age allows it.</summary>
public sealed class SecondaryAnalyticsManager : Singleton<SecondaryAnalyticsManager>
{
    private const string InterstitialPlacement = "MissionEnd";

    private bool _started;

    /// <summary>Started, and still allowed by the age limit, which may have changed with the remote fetch.</summary>
    public bool Ready => _started && CloudServicesManager.AgeAllowsTracking;

    private static ISecondaryAnalytics Service => TocklersGame.Services.SecondaryAnalytics;

    public void Initialise()
    {
        if (!_started && CloudServicesManager.AgeAllowsTracking)
        {
            Service.Start();
            _started = true;
        }
    }

    public void SendEvent(string eventName, Dictionary<string, string>? parameters)
    {
        if (Ready)
        {
            Service.TrackEvent(eventName, parameters is { Count: > 0 } ? parameters : null);
        }
    }

    public void AdImpression(AdImpressionData impression, string? rewardedPlacement)
    {
        if (Ready)
        {
            var kind = rewardedPlacement is null ? AdFormat.Interstitial : AdFormat.Rewarded;
            var placement = rewardedPlacement ?? InterstitialPlacement;
            Service.TrackAd(new AdRevenueEvent(kind, impression.AdNetwork, placement, placement, impression.Revenue ?? 0));
        }
    }
}
