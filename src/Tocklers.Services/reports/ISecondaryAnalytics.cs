namespace Tocklers.Services;

/// <summary>The second analytics service: text events and ad revenue. It also serves remote values of its own.</summary>
public interface ISecondaryAnalytics
{
    bool IsStarted { get; }

    void Start();

    void TrackEvent(string name, IReadOnlyDictionary<string, string>? parameters = null);

    void TrackAd(AdRevenueEvent ad);

    string GetRemoteValue(string key, string fallback);
}
