namespace Quarnex;

/// <summary>Runs value animations in three loops: every frame, every physics step, and late in every frame.</summary>
public sealed class Tween : Component
{
    private static Tween? _instance;
    private static TweenLoop[] _loops = [];
    private static TweenCaseCollection? _openCollection;
    private static bool _systemLogs;

    public static void Initialise(int tweensUpdateCount, int tweensFixedUpdateCount, int tweensLateUpdateCount, bool systemLogs)
    {
        _systemLogs = systemLogs;
        _loops =
        [
            new TweenLoop("update", tweensUpdateCount, honoursDelays: true),
            new TweenLoop("fixed", tweensFixedUpdateCount, honoursDelays: false),
            new TweenLoop("late", tweensLateUpdateCount, honoursDelays: false),
        ];
    }

    public static TweenLoop GetLoop(UpdateMethod method) => _loops[(int)method];

    public static void AddTween(TweenCase tween, UpdateMethod tweenType)
    {
        // One that is started again may still hold its old slot, and would then run twice a pass.
        RemoveActiveTween(tween);
        tween.UpdateMethod = tweenType;
        GetLoop(tweenType).Add(tween);
        _openCollection?.Add(tween);
        if (_systemLogs)
        {
            Log.Info($"[Tween]: {tween.GetType().Name} took slot {tween.ActiveID} of {tweenType}.");
        }
    }

    /// <summary>Stops the tween now, and frees its slot at the end of the next pass.</summary>
    public static void MarkForKilling(TweenCase tween) => tween.IsActive = false;

    /// <summary>Stops the tween and empties its slot at once.</summary>
    public static void RemoveActiveTween(TweenCase tween) => GetLoop(tween.UpdateMethod).Remove(tween);

    public static void PauseAll() => Array.ForEach(_loops, static loop => loop.Pause());

    public static void ResumeAll() => Array.ForEach(_loops, static loop => loop.Resume());

    public static void RemoveAll() => Array.ForEach(_loops, static loop => loop.RemoveAll());

    /// <summary>Gathers every tween that is started until <see cref="EndTweenCaseCollection"/>.</summary>
    public static TweenCaseCollection BeginTweenCaseCollection() => _openCollection = new TweenCaseCollection();

    public static void EndTweenCaseCollection() => _openCollection = null;

    /// <summary>Without a delay it calls at once, and there is no tween.</summary>
    public static TweenCase? DelayedCall(float delay, Action callback, bool unscaled = false)
    {
        if (delay <= 0f)
        {
            callback();
            return null;
        }

        return new ProgressTweenCase(null) { Duration = delay, IsUnscaled = unscaled }.OnComplete(callback).StartTween();
    }

    public static TweenCase DoFloat(float from, float to, float seconds, Action<float> apply) =>
        new ProgressTweenCase(progress => apply(Maths.LerpUnclamped(from, to, progress))) { Duration = seconds }.StartTween();

    public static TweenCase DoColor(Color from, Color to, float seconds, Action<Color> apply) =>
        new ProgressTweenCase(progress => apply(Color.Lerp(from, to, progress))) { Duration = seconds }.StartTween();

    public static TweenCase DoWaitForCondition(Func<bool> condition) => new ConditionTweenCase(condition).StartTween();

    public static TweenCase NextFrame(Action callback) =>
        new ProgressTweenCase(null) { IsUnscaled = true }.SetDelay(float.Epsilon).OnComplete(callback).StartTween();

    protected override void Wake()
    {
        if (!_instance.Exists())
        {
            _instance = this;
            SceneObject.KeepAcrossScenes();
        }
    }

    protected override void Update() => Advance(UpdateMethod.Update, Time.DeltaTime, Time.UnscaledDeltaTime);

    protected override void PhysicsUpdate() => Advance(UpdateMethod.FixedUpdate, Time.PhysicsStep, Time.PhysicsStep / Time.Scale);

    protected override void LateUpdate() => Advance(UpdateMethod.LateUpdate, Time.DeltaTime, Time.UnscaledDeltaTime);

    private void Advance(UpdateMethod method, float scaledSeconds, float unscaledSeconds)
    {
        if (_instance == this)
        {
            GetLoop(method).Advance(scaledSeconds, unscaledSeconds);
        }
    }
}
