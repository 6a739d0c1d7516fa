/*
 * Connects the engine's static services to a host and drives them in a fixed order. The
 * constructor sets them up, the host calls Step once per frame, and Dispose notifies the game,
 * saves and destroys its objects. Because the services are static, a second loop would take them
 * over from the first.
 */
namespace Tocklers.Engine;

/// <summary>Runs a game on a host, one frame per <see cref="Step"/>. Drawing is the host's business, between steps.</summary>
public sealed class GameLoop : IDisposable
{
    private const int MaxPhysicsStepsPerFrame = 6;

    private readonly IHost _host;
    private readonly MainThread _mainThread = new();
    /// <summary>
    /// Field initializers run before the constructor's body, so this is the caller's context and
    /// not _mainThread.
    /// </summary>
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;
    private float _physicsBacklog;
    private bool _disposed;

    public GameLoop(IHost host, int seed)
    {
        _host = host;
        App.Host = host;
        App.IsPlaying = true;
        Rng.Seed(seed);
        Time.Start(host.Clock);
        Screen.Resize(host.ScreenSize);
        Audio.Connect(host);
        SynchronizationContext.SetSynchronizationContext(_mainThread);
    }

    public void Step()
    {
        // Awaits begun during the frame capture this context, and RunWaitingWork runs what they
        // post to it.
        SynchronizationContext.SetSynchronizationContext(_mainThread);
        Time.BeginFrame(_host.Clock);
        Screen.Resize(_host.ScreenSize);
        Scene.LoadRequested();
        Lifecycle.RunStarts();
        ReadInput();
        UiInput.Dispatch();
        NetworkLoop.BeginFrame();
        StepPhysics();
        Lifecycle.RunUpdates();
        RunWaitingWork();
        NetworkLoop.EndFrame();
        Lifecycle.RunLateUpdates();
        Lifecycle.DestroyDoomed();
        UiLayout.Update();
    }

    /// <summary>Tells the game that the program ends, then takes its objects down.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        // Set first, so that a Dispose called again from a quit handler returns at once.
        _disposed = true;
        // Saving follows the notice, so preferences set by quit handlers are included.
        Lifecycle.NotifyQuit();
        Preferences.Save();
        Scene.DestroyAll();
        App.IsPlaying = false;
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }

    private static void SetInBackground(bool inBackground)
    {
        Lifecycle.NotifyPause(inBackground);
        Preferences.Save();
    }

    private void ReadInput()
    {
        Input.Poll(_host);
        for (int i = 0; i < Input.Events.Count; i++)
        {
            InputEventKind kind = Input.Events[i].Kind;
            if (kind is InputEventKind.Background or InputEventKind.Foreground)
            {
                SetInBackground(kind == InputEventKind.Background);
            }
            else if (kind == InputEventKind.Quit)
            {
                // This only raises QuitRequested; the frame runs to its end and the loop does not
                // stop itself.
                App.Quit();
            }
        }
    }

    private void StepPhysics()
    {
        Dynamics.BeginFrame();
        // With a step of 0.02, a backlog of 0.005 and a frame of 0.05 give 0.055: two steps run
        // and 0.015 remains, so EndFrame gets about 0.75. The cap drops time after a long frame,
        // so that physics slows down instead of falling ever further behind.
        _physicsBacklog = MathF.Min(_physicsBacklog + Time.DeltaTime, MaxPhysicsStepsPerFrame * Time.PhysicsStep);
        for (; _physicsBacklog >= Time.PhysicsStep; _physicsBacklog -= Time.PhysicsStep)
        {
            Lifecycle.RunPhysicsUpdates();
            Dynamics.Step();
        }

        Dynamics.EndFrame(_physicsBacklog / Time.PhysicsStep);
    }

    private void RunWaitingWork()
    {
        // Posted work runs last, so continuations posted by scheduled work or finished delays can
        // still run in this frame.
        Scheduler.Run();
        Time.CompleteDelays();
        _mainThread.RunPosted();
    }
}
