namespace Tocklers.Services;

/// <summary>Writes each event to a file as its name and a JSON object.</summary>
internal sealed class AnalyticsFile(ReportFile file) : IAnalytics
{
    public bool CollectionEnabled { get; set; }

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null)
    {
        if (CollectionEnabled)
        {
            file.Write(name, EventJson.Format(parameters));
        }
    }
}
