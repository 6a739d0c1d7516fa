using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Tocklers.Playtest;

/// <summary>Runs the real game on a stepped clock. An error in the log that was not expected ends the run.</summary>
public partial class GameDriver : IDisposable
{
    public const int FramesPerSecond = 60;

    private static readonly TimeSpan LongestCatchUp = TimeSpan.FromMilliseconds(50);
    private static readonly Lazy<ContentFolder> SharedContent = new(ContentFolder.Locate);

    private readonly ManualClock _clock;
    private readonly Stopwatch _realTime = Stopwatch.StartNew();
    private readonly List<string> _expectedErrors = [];
    private readonly List<LogEntry> _unexpectedErrors = [];
    private readonly RandomGenerator _accountIds;
    private TimeSpan _frameDue;
    private ExternalServices _services;
    private GameLoop _loop;

    public GameDriver(GameOptions? options = null)
    {
        Options = options ?? new GameOptions();
        DataFolder = Directory.CreateDirectory(Options.DataFolder ?? Directory.CreateTempSubdirectory("tocklers-").FullName).FullName;
        Whim = new RandomGenerator(Options.Seed);
        _accountIds = new RandomGenerator(Options.Seed);
        _clock = new ManualClock(Options.StartTime);
        Launch();
    }

    public GameOptions Options { get; }
    public string DataFolder { get; }
    public SteppedHost Host { get; private set; }
    public List<LogEntry> LogEntries { get; } = [];
    public PlayerState Save => SaveManager.Instance.GetSaveData();

    /// <summary>The player's own chance, apart from the game's, so that a second try is not the first one over again.</summary>
    public RandomGenerator Whim { get; }

    /// <summary>How many times faster than real time a game with a server may run.</summary>
    public double Pace { get; set; } = 15;

    /// <summary>Allows errors whose text holds the fragment.</summary>
    public void ExpectError(string fragment) => _expectedErrors.Add(fragment);

    /// <summary>Heard after every frame, for a watcher that the stepping code knows nothing of.</summary>
    public event Action? Stepped;

    public bool HasLogged(string fragment) => LogEntries.Exists(entry => entry.ToString().Contains(fragment));

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Step(SteppedHost.FrameTime);
        }
    }

    /// <summary>Runs one frame of any length; a long one is how days pass.</summary>
    public void Step(TimeSpan frameTime)
    {
        _clock.Advance(frameTime);
        _loop.Step();
        ThrowIfErrorsWereLogged();
        Stepped?.Invoke();
        if (Options.Server != null)
        {
            KeepPace();
        }
    }

    public void Run(float seconds) => Step(Maths.CeilToInt(seconds * FramesPerSecond));

    public bool TryRunUntil(Func<bool> condition, float seconds)
    {
        for (int left = Maths.CeilToInt(seconds * FramesPerSecond); !condition(); left--)
        {
            if (left == 0)
            {
                return false;
            }

            Step();
        }

        return true;
    }

    public void RunUntil(Func<bool> condition, float seconds = 60f, [CallerArgumentExpression(nameof(condition))] string awaited = "")
    {
        if (!TryRunUntil(condition, seconds))
        {
            throw new PlaytestException($"Waited {seconds} s in vain for {awaited}. {DescribeScreen()}");
        }
    }

    /// <summary>Closes the game as a player would, lets some time pass, and starts it again on the same folder.</summary>
    public void Restart(TimeSpan timeAway = default)
    {
        Close();
        _clock.Advance(timeAway);
        Launch();
    }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        try
        {
            Close();
        }
        finally
        {
            if (Options.DataFolder == null)
            {
                Directory.Delete(DataFolder, recursive: true);
            }
        }
    }

    // A server answers in real time, so the game's time-outs must not run far ahead of it.
    private void KeepPace()
    {
        _frameDue += SteppedHost.FrameTime / Pace;
        TimeSpan ahead = _frameDue - _realTime.Elapsed;
        if (ahead > TimeSpan.Zero)
        {
            Thread.Sleep(ahead);
        }
        else if (-ahead > LongestCatchUp)
        {
            _frameDue = _realTime.Elapsed;
        }
    }

    [MemberNotNull(nameof(Host), nameof(_services), nameof(_loop))]
    private void Launch()
    {
        CleanStart.Reset(typeof(TocklersGame).Assembly);
        Log.Written += Record;
        Host = new SteppedHost(DataFolder, _clock) { ScreenSize = Options.Size, IsDeveloper = Options.Developer, SystemRegion = Options.Region, HasSoundDevice = Options.HasSoundDevice };
        var services = new ServicesOptions(DataFolder, _clock) { Server = Options.Server, RoomRoundTrip = Options.RoomRoundTrip, NewAccountId = NewAccountId };
        _services = Options.CreateServices(services);
        _loop = Options.LoadSplash
            ? TocklersGame.Start(Host, _services, SharedContent.Value, Options.Seed)
            : TocklersGame.Prepare(Host, _services, SharedContent.Value, Options.Seed);
    }

    // What a player draws from lootboxes follows the account, so its name follows the seed.
    private string NewAccountId() => $"{_accountIds.Range(0, int.MaxValue):x8}{_accountIds.Range(0, int.MaxValue):x8}";

    private void Close()
    {
        _loop.Dispose();
        _services.Dispose();
        ThrowIfErrorsWereLogged();
    }

    private void Record(LogEntry entry)
    {
        LogEntries.Add(entry);
        if (entry.Level == LogLevel.Error && !_expectedErrors.Exists(entry.ToString().Contains))
        {
            _unexpectedErrors.Add(entry);
        }
    }

    private void ThrowIfErrorsWereLogged()
    {
        if (_unexpectedErrors.Count > 0)
        {
            string errors = string.Join('\n', _unexpectedErrors.Select(entry => entry.ToString()).Distinct());
            _unexpectedErrors.Clear();
            throw new PlaytestException($"The game logged in frame {Time.FrameCount}:\n{errors}");
        }
    }
}
