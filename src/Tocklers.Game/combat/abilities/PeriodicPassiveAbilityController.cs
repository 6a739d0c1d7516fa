namespace Tocklers.Game.Combat;

/// <summary>A passive ability that acts a few times a second, from one second after its character spawned.</summary>
public abstract class PeriodicPassiveAbilityController(float checkInterval) : PassiveCharacterAbilityController,
    IGameRoundStarted, IRecordNextRoundState
{
    private const float FirstCheckSeconds = 1f;

    /// <summary>Keeps the checks of characters that spawn together off the same tick.</summary>
    private const float IntervalSpread = 0.05f;

    private float _nextIntervalCheck;
    private float _startNextIntervalCheck;

    protected float CheckInterval { get; private set; } = checkInterval;

    public override void Spawned()
    {
        base.Spawned();
        CheckInterval *= Rng.Range(1f - IntervalSpread, 1f + IntervalSpread);
        _nextIntervalCheck = _startNextIntervalCheck = Clock.CurrentRoundTime + FirstCheckSeconds;
    }

    public override void Tick()
    {
        if (IsAlive && !Clock.IsRewinding() && Clock.CurrentRoundTime >= _nextIntervalCheck)
        {
            _nextIntervalCheck += CheckInterval;
            Check();
        }
    }

    public virtual void RecordNextRoundState() => _startNextIntervalCheck = _nextIntervalCheck;

    public virtual void GameRoundStarted() => _nextIntervalCheck = _startNextIntervalCheck;

    protected abstract void Check();
}
