/*
 * Formats events as JSON and hands them to a ReportFile under their name, with ads sharing the
 * name "AdRevenue". Start just sets a flag that the tracking methods don't consult, so events
 * written before it reach the file too.
 */
namespace Tocklers.Services;

/// <summary>Writes events to a file, and serves the remote values of the settings file.</summary>
internal sealed class SecondaryAnalyticsFile(ReportFile file, IReadOnlyDictionary<string, string> remoteValues) : ISecondaryAnalytics
{
    public bool IsStarted { get; private set; }

    public void Start() => IsStarted = true;

    public void TrackEvent(string name, IReadOnlyDictionary<string, string>? parameters = null) =>
        file.Write(name, EventJson.Format(parameters));

    public void TrackAd(AdRevenueEvent ad) => file.Write("AdRevenue", EventJson.Format(new Dictionary<string, object>
    {
        ["kind"] = ad.Kind,
        ["provider"] = ad.Provider,
        ["unit"] = ad.AdUnitName,
        ["location"] = ad.Location,
        ["revenue"] = ad.Revenue,
    }));

    /// <summary>
    /// A key missing from the dictionary yields the caller's fallback.
    /// </summary>
    public string GetRemoteValue(string key, string fallback) => remoteValues.GetValueOrDefault(key, fallback);
}
