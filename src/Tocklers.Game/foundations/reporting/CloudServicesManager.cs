/*
 * Gates reporting behind Initialise: errors logged earlier wait in a queue, while events sent
 * earlier are dropped. Initialise opens the gate, starts the fetch of remote values without
 * waiting for it, and empties the queue. RemoteConfigManager reads the fetched values through
 * GetValue, and this class in turn asks it for the age limit that decides whether analytics may
 * collect.
 */
using System.Globalization;

namespace Tocklers.Game.Foundations;

/// <summary>The client of crash reporting, the first analytics service and the backend's remote values.</summary>
public sealed class CloudServicesManager : Singleton<CloudServicesManager>
{
    private readonly Queue<Exception> _exceptionLogsQueue = new();
    /// <summary>
    /// Stays null until a fetch succeeds, which is how Initialise knows whether to fetch again.
    /// </summary>
    private IReadOnlyDictionary<string, string>? _fetchedValues;

    public bool IsReady { get; private set; }

    /// <summary>
    /// Means that a fetch has ended, not that it succeeded; after a failure GetValue still gives
    /// null and callers use their other sources.
    /// </summary>
    public bool IsConfigReady { get; private set; }

    /// <summary>False until the age gate is answered, and for children.</summary>
    public static bool AgeAllowsTracking =>
        SaveManager.Instance.GetSaveData().age >= RemoteConfigManager.Instance.GetIntValue(RemoteConfigManager.CHILD_MIN_AGE);

    private static ExternalServices Services => TocklersGame.Services;

    public void Initialise()
    {
        // Set before the early return, so each call applies the age as it is saved now.
        Services.Analytics.CollectionEnabled = AgeAllowsTracking;

        // A fetch that failed is tried again when the player retries the start-up.
        if (_fetchedValues is not null)
        {
            return;
        }

        // Must come before the loop below: while this is false, LogException puts the error back
        // in the queue and the loop would never end.
        IsReady = true;
        FetchConfigAsync().Forget();
        while (_exceptionLogsQueue.TryDequeue(out var exception))
        {
            LogException(exception);
        }
    }

    public string? GetValue(string key) => IsConfigReady ? _fetchedValues?.GetValueOrDefault(key) : null;

    /// <summary>Reports an error that the game survives.</summary>
    public void LogException(Exception exception)
    {
        Log.Error(exception.Message);
        if (IsReady)
        {
            Services.CrashReports.Report(exception);
        }
        else
        {
            _exceptionLogsQueue.Enqueue(exception);
        }
    }

    public void DebugLog(string message) => Services.CrashReports.AddBreadcrumb(message);

    public void SendEvent(string eventName, Dictionary<string, string>? parameters)
    {
        if (IsReady)
        {
            Services.Analytics.LogEvent(eventName,
                parameters is { Count: > 0 } ? parameters.ToDictionary(pair => pair.Key, pair => Typed(pair.Value)) : null);
        }
    }

    public void AdImpression(AdImpressionData? impression)
    {
        if (!IsReady || impression is null)
        {
            return;
        }

        Services.Analytics.LogEvent("ad_impression", new Dictionary<string, object>
        {
            ["ad_platform"] = Services.Settings.AdPlatform,
            ["ad_source"] = impression.AdNetwork,
            ["ad_unit_name"] = impression.AdUnitName,
            ["ad_format"] = impression.AdFormat.ToString(),
            ["currency"] = "USD",
            ["value"] = impression.Revenue ?? 0,
        });
    }

    private async Task FetchConfigAsync()
    {
        var result = await Services.Backend.SendAsync(new GetRemoteValuesRequest()).WhileAlive(this);
        if (result.Failed)
        {
            Log.Warning($"Remote values could not be fetched - {result.Error}");
        }

        // A failed fetch keeps the values of an earlier successful one.
        _fetchedValues = result.Value?.Values ?? _fetchedValues;
        IsConfigReady = true;
        // Must follow the two assignments and precede the age check, which would otherwise use the
        // limit cached before the fetch.
        RemoteConfigManager.Instance.ConfigFetched();

        // The age limit itself may have come with the fetch, and a child by the fetched limit is not recorded.
        Services.Analytics.CollectionEnabled = AgeAllowsTracking;
    }

    private static object Typed(string text)
    {
        // Whole numbers go first because the double parser would take them too: "12" becomes the
        // int 12, "1.5" a double, "3000000000" is too big for an int and becomes a double, and
        // "abc" stays text.
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var whole))
        {
            return whole;
        }

        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number) ? number : text;
    }
}
