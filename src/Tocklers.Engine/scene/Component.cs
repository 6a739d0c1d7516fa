namespace Tocklers.Engine;

/// <summary>
/// Behaviour attached to a <see cref="Engine.SceneObject"/>. It wakes once, when its object is first active;
/// is enabled and disabled any number of times; and starts once, before its first frame.
/// </summary>
public abstract class Component : SceneMember
{
    private bool _woken;
    private bool _destroyNotified;

    public SceneObject SceneObject { get; private set; } = null!;
    public Transform Transform => SceneObject.Transform;
    public string Name => SceneObject.Name;

    [Authored]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshRunning();
        }
    } = true;

    public bool IsActiveAndEnabled { get; private set; }

    internal bool HasWoken => _woken;
    internal bool HasStarted { get; private set; }
    internal int Order => UpdateOrder;

    /// <summary>The per-frame lists that hold this component at the moment.</summary>
    internal FrameCallbacks Listed { get; set; }

    internal List<Routine>? Routines { get; set; }

    /// <summary>Components with a lower order get their per-frame calls first.</summary>
    protected virtual int UpdateOrder => 0;

    private protected sealed override SceneObject SearchStart => SceneObject;

    /// <summary>Removes this component from its object at the end of the frame.</summary>
    public void Destroy() => Lifecycle.Doom(this);

    /// <summary>Runs the routine's first step at once. It ends when the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Scheduler.Start(this, steps);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        while (Routines is [.., var last])
        {
            last.Stop();
        }
    }

    /// <summary>Calls back after some scaled seconds, active or not, unless this component is destroyed first.</summary>
    public void CallLater(Action callback, float seconds) => Scheduler.Schedule(this, callback, seconds, interval: null);

    public void CallRepeating(Action callback, float firstSeconds, float intervalSeconds) =>
        Scheduler.Schedule(this, callback, firstSeconds, intervalSeconds);

    public void CancelCall(Action callback) => Scheduler.Cancel(this, callback);

    public override string ToString() => $"{SceneObject} ({GetType().Name})";

    internal void AttachTo(SceneObject owner) => SceneObject = owner;

    internal void RefreshRunning()
    {
        if (SceneObject is not { ActiveInHierarchy: true })
        {
            StopAllRoutines();
        }
        else if (!_woken && !_destroyNotified)
        {
            _woken = true;
            Log.Guard(this, static component => component.Wake());
        }

        SetRunning(Enabled && !_destroyNotified && SceneObject is { ActiveInHierarchy: true });
    }

    internal void DestroyNow()
    {
        NotifyDestroyed();
        MarkDestroyed();
        SceneObject.ComponentList.Remove(this);
    }

    internal void NotifyDestroyed()
    {
        if (_destroyNotified)
        {
            return;
        }

        _destroyNotified = true;
        SetRunning(false);
        StopAllRoutines();
        if (_woken)
        {
            Log.Guard(this, static component => component.OnDestroy());
        }
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    internal void RunStart()
    {
        if (IsActiveAndEnabled && !HasStarted)
        {
            HasStarted = true;
            Start();
        }
    }

    internal void RunUpdate() => Update();

    internal void RunLateUpdate() => LateUpdate();

    internal void RunPhysicsUpdate() => PhysicsUpdate();

    internal void RunPause(bool paused) => OnApplicationPause(paused);

    internal void RunQuit() => OnApplicationQuit();

    protected virtual void Wake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void PhysicsUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Called only on a component that has woken.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>The window was minimised (true) or restored (false).</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    private void SetRunning(bool running)
    {
        if (running == IsActiveAndEnabled)
        {
            return;
        }

        IsActiveAndEnabled = running;
        if (running)
        {
            Lifecycle.Enlist(this);
            Log.Guard(this, static component => component.OnEnable());
        }
        else
        {
            Log.Guard(this, static component => component.OnDisable());
        }
    }
}
