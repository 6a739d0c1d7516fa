namespace Tocklers.Engine;

/// <summary>Frame times and the calendar, all read from the host's clock.</summary>
public static class Time
{
    public const float PhysicsStep = 0.02f;
    public const float MaxScale = 20f;

    /// <summary>After a stall the game catches up by no more than this many seconds.</summary>
    private const double LongestFrame = 0.1;

    private static readonly PriorityQueue<TaskCompletionSource, (double Due, long Order)> Delays = new();
    private static readonly List<TaskCompletionSource> DueDelays = [];
    private static long _delayCount;
    private static long _startTimestamp;
    private static double _unscaledSeconds;

    public static float Scale
    {
        get;
        set => field = Math.Clamp(value, 0f, MaxScale);
    } = 1f;

    public static float DeltaTime { get; private set; }
    public static float UnscaledDeltaTime { get; private set; }
    public static float Elapsed => (float)ScaledSeconds;
    public static float UnscaledElapsed => (float)_unscaledSeconds;
    public static int FrameCount { get; private set; }

    /// <summary>Seconds from the program's start to this frame's, stalls included.</summary>
    public static double RealTime { get; private set; }

    public static DateTime UtcNow => App.Host.Clock.GetUtcNow().UtcDateTime;
    public static DateTime LocalNow => App.Host.Clock.GetLocalNow().DateTime;

    internal static double ScaledSeconds { get; private set; }

    /// <summary>Completes on the main thread, in a later frame, once this much real time has passed.</summary>
    public static Task Delay(int milliseconds)
    {
        var delay = new TaskCompletionSource();
        Delays.Enqueue(delay, (RealTime + milliseconds / 1000.0, _delayCount++));
        return delay.Task;
    }

    public static Task NextFrame() => Delay(0);

    internal static void Start(TimeProvider clock) => _startTimestamp = clock.GetTimestamp();

    internal static void BeginFrame(TimeProvider clock)
    {
        double now = clock.GetElapsedTime(_startTimestamp).TotalSeconds;
        UnscaledDeltaTime = (float)Math.Min(now - RealTime, LongestFrame);
        DeltaTime = UnscaledDeltaTime * Scale;
        RealTime = now;
        _unscaledSeconds += UnscaledDeltaTime;
        ScaledSeconds += DeltaTime;
        FrameCount++;
        while (Delays.TryPeek(out _, out var next) && next.Due <= now)
        {
            DueDelays.Add(Delays.Dequeue());
        }
    }

    internal static void CompleteDelays()
    {
        foreach (TaskCompletionSource delay in DueDelays)
        {
            delay.SetResult();
        }

        DueDelays.Clear();
    }
}
