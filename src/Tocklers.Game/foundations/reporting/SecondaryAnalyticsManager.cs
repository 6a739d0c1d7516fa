namespace Tocklers.Game.Foundations;

/// <summary>The client of the second analytics service, which starts only when the player's age allows it.</summary>
public sealed class SecondaryAnalyticsManager : Singleton<SecondaryAnalyticsManager>
{
    private const string InterstitialPlacement = "MissionEnd";

    public bool Ready { get; private set; }

    private static ISecondaryAnalytics Service => TocklersGame.Services.SecondaryAnalytics;

    public void Initialise()
    {
        if (!Ready && CloudServicesManager.AgeAllowsTracking)
        {
            Service.Start();
            Ready = true;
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
