/*
 * Turns the base class's on/off switch into a pulsing strike. AbilityStateChanged swaps the weapon
 * for the whirl and sets the time of the first pulse, and Tick strikes whenever that time is
 * reached. The base Tick runs first, so the switch is up to date before a pulse is considered.
 */
namespace Tocklers.Game.Combat;

/// <summary>Trades the weapon for a whirl that hurts every opponent round the caster in pulses.</summary>
public sealed class AreaDamageAbilityController : DurableActiveAbilityController
{
    [Authored] private float _radius = 3f;
    [Authored] private float _damageModifier = 1.25f;
    [Authored] private float _damageInterval = 0.3f;
    [Authored] private SceneObject? _whirl;

    private readonly HitboxQuery _hits = new();
    private float _nextDamageTime;
    private float _startNextDamageTime;

    public override void Tick()
    {
        base.Tick();
        if (IsDurableActivityActive() && Clock.CurrentRoundTime >= _nextDamageTime)
        {
            // Counts from now, not from the missed due time, so a late tick delays later pulses
            // instead of bunching them.
            _nextDamageTime = Clock.CurrentRoundTime + _damageInterval;
            _hits.StrikeAll(CharacterController, CharacterController.GetPosition(false), _radius, GetDamage());
        }
    }

    public override void RecordNextRoundState()
    {
        base.RecordNextRoundState();
        _startNextDamageTime = _nextDamageTime;
    }

    public override void GameRoundStarted()
    {
        base.GameRoundStarted();
        // Must follow the base call, which can switch the whirl on and thereby overwrite the pulse
        // time.
        _nextDamageTime = _startNextDamageTime;
    }

    protected override void AbilityStateChanged()
    {
        _whirl?.SetActive(IsDurableActivityActive());
        if (IsDurableActivityActive())
        {
            CharacterController.WeaponController?.Disable();
            _nextDamageTime = Clock.CurrentRoundTime + _damageInterval;
            Visual.Attack2(GetTimeUntilEndOfDurable());
        }
        else
        {
            ReleaseWeapon();
            Visual.StopAttack2();
        }
    }

    /// <summary>
    /// One pulse carries one interval's worth of damage: 100 per second gives 100 * 1.25 * 0.3 =
    /// 37.5.
    /// </summary>
    private float GetDamage() => CharacterController.DamagePerSecond * _damageModifier * _damageInterval;
}
