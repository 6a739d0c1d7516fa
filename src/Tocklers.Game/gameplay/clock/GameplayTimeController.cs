/*
 * Advances the round and match clocks and passes the signed time scale on to the engine, the audio
 * and the runner. RewindStarted stops time and plans a duration; Update then lowers the round time
 * and ramps the speed until the target is reached, and RewindFinished informs the receivers.
 * GameRoundStarted sets time running forwards again from the target. The sign of TimeScale gives
 * the direction, while Time.Scale holds only its size.
 */
namespace Tocklers.Game.Gameplay;

/// <summary>One peer's game clock: it moves the round time, runs it backwards in a rewind and owns the global time scale.</summary>
public sealed class GameplayTimeController : TocklerNetworkBehaviour
{
    private const float MaxTimeScale = 20f;
    private const float SilentBelowTimeScale = 0.05f;
    private const float SlowRewindSeconds = 2f;
    private const float RewindCatchUpFactor = 1.15f;

    private bool _rewinding;
    private bool _paused;
    /// <summary>
    /// Set when the target is reached and cleared by the next round, so the receivers are told once
    /// although Update keeps running in between.
    /// </summary>
    private bool _finishingRewind;
    /// <summary>
    /// Also the time at which the next round starts; 0 until the first rewind.
    /// </summary>
    private float _rewindTarget;
    private float _rewindDurationLeft;

    public event Action? OnPauseChanged;

    /// <summary>The clock of the current match. Outside one (see <see cref="GameplayController.Running"/>) there is none.</summary>
    public static GameplayTimeController Instance { get; private set; } = null!;

    /// <summary>1 in play; 0 or negative throughout a rewind.</summary>
    public float TimeScale { get; private set; } = 1f;

    /// <summary>The position on the time line that all rounds share, in seconds.</summary>
    public float CurrentRoundTime { get; private set; }

    /// <summary>Real seconds played, without pauses and rewinds.</summary>
    public float CurrentMatchTime { get; private set; }

    protected override int UpdateOrder => -100;

    public bool IsRewinding() => _rewinding;

    public bool IsPaused() => _paused;

    public override void Spawned()
    {
        base.Spawned();
        SetTimeScale(TimeScale);
        Instance = this;
    }

    public override void Despawned(NetworkRunner runner, bool hasState)
    {
        base.Despawned(runner, hasState);

        // A match is usually left while paused; the next scene, or a restart on the same runner, must not inherit that.
        runner.Paused = false;
        Time.Scale = 1f;
        ParticleSystem.Reversed = false;
        if (!TocklerSceneManager.IsQuittingOrRestarting())
        {
            AudioManager.Instance.GameplayPaused(false);
            AudioManager.Instance.SetAudioTimeScale(1f);
        }
    }

    public void SetTimeScale(float timescale)
    {
        if (Runner.IsSinglePlayer)
        {
            Runner.Paused = _paused;
        }

        TimeScale = Math.Clamp(timescale, -MaxTimeScale, MaxTimeScale);
        var speed = MathF.Abs(TimeScale);
        // A rewind at -4 runs the engine at 4, so Time.DeltaTime stays positive and Update
        // subtracts it instead.
        Time.Scale = _paused ? 0f : speed;
        AudioManager.Instance.GameplayPaused(Time.Scale < SilentBelowTimeScale);
        AudioManager.Instance.SetAudioTimeScale(speed);
    }

    public void Pause(bool paused)
    {
        Log.Info($"Time pause {paused}");
        _paused = paused;
        // TimeScale itself survives the pause, so a rewind resumes at the speed it had.
        SetTimeScale(TimeScale);
        OnPauseChanged?.Invoke();
    }

    public void GameRoundStarted()
    {
        SetTimeScale(1f);
        SetRewinding(false);
        _finishingRewind = false;
        CurrentRoundTime = _rewindTarget;
    }

    public void RewindStarted(float rewindTarget)
    {
        SetTimeScale(0f);
        SetRewinding(true);
        _rewindTarget = rewindTarget;
        _rewindDurationLeft = PlanRewindDuration(CurrentRoundTime - rewindTarget);
    }

    protected override void Update()
    {
        if (IsDespawned)
        {
            return;
        }

        if (_rewinding)
        {
            CurrentRoundTime -= Time.DeltaTime;
            RunRewindRamp(Time.UnscaledDeltaTime);
            return;
        }

        if (!_paused)
        {
            CurrentMatchTime += Time.UnscaledDeltaTime;
        }

        CurrentRoundTime += Time.DeltaTime;
    }

    private static float PlanRewindDuration(float distance)
    {
        var longest = RemoteConfigManager.Instance.GetFloatValue(RemoteConfigManager.MAX_REWIND_TIME);
        // A distance of 20 s gives min(10, 4^0.75), about 2.8 real seconds, unless the remote
        // limit is lower. The half only wins for distances under about 0.13 s. Abs keeps Pow from
        // returning NaN for a negative distance.
        return MathF.Min(MathF.Min(distance * 0.5f, MathF.Pow(MathF.Abs(distance) / 5f, 0.75f)), longest);
    }

    private void SetRewinding(bool rewinding)
    {
        _rewinding = rewinding;
        ParticleSystem.Reversed = rewinding;
    }

    private void RunRewindRamp(float realDelta)
    {
        if (_paused)
        {
            return;
        }

        if (CurrentRoundTime <= _rewindTarget)
        {
            RewindFinished();
            return;
        }

        _rewindDurationLeft -= realDelta;
        if (_rewindDurationLeft <= 0f)
        {
            // The plan ran out with distance left. One frame's time as the remainder asks for a
            // very high speed, which the ramp and the clamp then limit.
            _rewindDurationLeft = realDelta;
        }

        var wanted = WantedRewindScale();
        // Lerp closes a share of the gap and MoveTowards adds a fixed step that lets it arrive:
        // from 0 towards -10 with a 0.1 s frame, -1 and then -1.1.
        SetTimeScale(Maths.MoveTowards(Maths.Lerp(TimeScale, wanted, realDelta), wanted, realDelta));
    }

    private float WantedRewindScale()
    {
        var distance = CurrentRoundTime - _rewindTarget;
        var isSlow = distance < SlowRewindSeconds || _rewindDurationLeft <= 0f;
        // With 10 s to go and 2 s planned it wants -(10 / 2 * 1.15) = -5.75. Within the last 2 s
        // it wants -1, so the rewind brakes before the target.
        return isSlow ? -1f : -(distance / _rewindDurationLeft * RewindCatchUpFactor);
    }

    private void RewindFinished()
    {
        if (_finishingRewind)
        {
            return;
        }

        _finishingRewind = true;
        // The last frame may have run past the target, so the clock is put on it before the
        // receivers read it.
        CurrentRoundTime = _rewindTarget;
        SetTimeScale(0f);
        foreach (var receiver in Scene.FindAll<IGameRewindTargetReached>(includeInactive: true))
        {
            receiver.RewindTargetReached();
        }

        GameplayController.Instance.RewindFinished();
    }
}
