/*
 * Builds the services from the options and one backend, with the log, crash and analytics files
 * all opened through a single ReportFolder. Disposing this object releases the backend and that
 * folder.
 */
namespace Tocklers.Services;

/// <summary>Everything the game asks of the world outside it, handed in by the entry point.</summary>
public sealed class ExternalServices : IDisposable
{
    private readonly IBackend _backend;
    private readonly ReportFolder _reports;

    /// <summary>The desktop's services around <paramref name="backend"/>, which they own from here on.</summary>
    public ExternalServices(ServicesOptions options, IBackend backend)
    {
        _backend = backend;
        _reports = new ReportFolder(options.DataFolder, options.Time);
        Settings = options.Settings;
        // A round trip of zero, the default, uses the backend directly; 80 ms would put a
        // LaggingBackend in between. The field keeps the backend that was passed in, and Dispose
        // releases that one.
        Backend = new BackendClient(options.RoomRoundTrip > TimeSpan.Zero
            ? new LaggingBackend(backend, options.RoomRoundTrip, options.Time)
            : backend);
        GameServices = new DesktopGameServices(options.UserFolder, Backend);
        Log = _reports.Open("game.log");
        CrashReports = new CrashReportFile(_reports.Open("crashes.log"));
        Analytics = new AnalyticsFile(_reports.Open("analytics.log"));
        SecondaryAnalytics = new SecondaryAnalyticsFile(_reports.Open("events.log"), Settings.RemoteValues);
    }

    public GameSettings Settings { get; }
    public BackendClient Backend { get; }
    public ReportFile Log { get; }
    /// <summary>
    /// An object initialiser can replace the services from here down. It runs after the
    /// constructor, so the default has been built by then and its report file opened.
    /// </summary>
    public IGameServices GameServices { get; init; }
    public ICrashReports CrashReports { get; init; }
    public IAnalytics Analytics { get; init; }
    public ISecondaryAnalytics SecondaryAnalytics { get; init; }
    public IConsentService Consent { get; init; } = new NoConsentNeeded();
    public IAdService Ads { get; init; } = new HouseAds();
    public IStore Store { get; init; } = new FreeStore();

    public void Dispose()
    {
        _backend.Dispose();
        _reports.Dispose();
    }
}
