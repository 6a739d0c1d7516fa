/*
 * Separates the networked end time from the local on/off state. A cast only moves ActiveUntil, and
 * Tick compares it with the clock and flips the local state through SetActive, which tells the
 * subclass. Death and the start of a rewind switch the effect off at once, and a round start
 * restores the recorded pair.
 */
namespace Tocklers.Game.Combat;

/// <summary>An active ability whose effect lasts a while.</summary>
public abstract partial class DurableActiveAbilityController : ActiveCharacterAbilityController
{
    [Authored] private float _duration = 3.5f;

    private bool _activeLocal;
    private bool _startActive;
    private float _startActiveUntil;

    /// <summary>The round time at which the effect ends.</summary>
    [Networked] public partial float ActiveUntil { get; private set; }

    public bool IsDurableActivityActive() => _activeLocal;

    /// <summary>
    /// Zero or negative once the effect is over: a cast at 10 with 3.5 seconds ends at 13.5.
    /// </summary>
    public float GetTimeUntilEndOfDurable() => ActiveUntil - Clock.CurrentRoundTime;

    public override void Tick()
    {
        base.Tick();
        if (!IsInterrupted && !Clock.IsPaused())
        {
            SetActive(GetTimeUntilEndOfDurable() > 0f);
        }
    }

    public override void EntityStateChanged(TocklerEntityController entity)
    {
        base.EntityStateChanged(entity);
        if (!IsAlive)
        {
            SetActive(false);
        }
    }

    public override void RewindStarted(float rewindTarget) => SetActive(false);

    public override void RecordNextRoundState()
    {
        base.RecordNextRoundState();
        (_startActive, _startActiveUntil) = (_activeLocal, ActiveUntil);
    }

    public override void GameRoundStarted()
    {
        base.GameRoundStarted();
        ActiveUntil = _startActiveUntil;
        // The end time is restored first, because AbilityStateChanged may ask for the time left.
        SetActive(_startActive && IsAlive);
    }

    protected override void CastAbility() => ActiveUntil = Clock.CurrentRoundTime + _duration;

    protected abstract void AbilityStateChanged();

    private void SetActive(bool active)
    {
        // Subclasses hear of changes only, so their set-up and tear-down don't repeat each tick.
        if (active != _activeLocal)
        {
            _activeLocal = active;
            AbilityStateChanged();
        }
    }
}
