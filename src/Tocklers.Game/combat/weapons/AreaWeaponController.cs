/*
 * Damages every attackable target within a cone and in reach once per interval, for as long as the
 * weapon holds a valid target. Tick decides between attacking and waiting, ShootUpdate turns the
 * character and checks the timer, and Sweep deals the damage. The timer is a moment of round time,
 * saved for the next round and restored when it starts.
 */
namespace Tocklers.Game.Combat;

/// <summary>Sweeps a cone in front of the character, hurting everyone inside once an interval.</summary>
public sealed class AreaWeaponController : BaseCharacterWeaponController
{
    private const float TurnSpeedFactor = 1.5f;

    [Authored] private float _angle = 45f;
    [Authored] private bool _canShootMoving = true;
    [Authored] private SceneObject? _audioLoop;

    private bool _attacking;
    private float _shootTimer;
    private float _startShootTimer;

    public override void CharacterSpawned(CharacterController characterController)
    {
        base.CharacterSpawned(characterController);
        PostponeSweep();
        // Gives GameRoundStarted a value to restore before any state has been recorded.
        _startShootTimer = _shootTimer;
    }

    public override void Tick()
    {
        base.Tick();
        if (!IsOperational)
        {
            return;
        }

        bool mayShoot = _canShootMoving || !CharacterController.IsMoving();
        AimIndicator.SetShootable(mayShoot);
        if (mayShoot && HasValidAttackTarget())
        {
            ShootUpdate(AttackTarget);
        }
        else
        {
            SetAttacking(false);
            // Without a target, or while moving if that is barred, the timer keeps being pushed
            // back, so a new attack waits one full interval before its first sweep.
            PostponeSweep();
        }
    }

    public override void Enable()
    {
        base.Enable();
        // Time spent disabled must not count, or the weapon could sweep the moment it returns.
        PostponeSweep();
    }

    public override void Disable()
    {
        base.Disable();
        SetAttacking(false);
    }

    public override void RecordNextRoundState()
    {
        base.RecordNextRoundState();
        _startShootTimer = _shootTimer;
    }

    public override void GameRoundStarted()
    {
        base.GameRoundStarted();
        _shootTimer = _startShootTimer;
    }

    private void ShootUpdate(IAttackTarget target)
    {
        SetAttacking(true);
        RotateToTarget(target, TurnSpeedFactor);
        if (_shootTimer <= Clock.CurrentRoundTime)
        {
            Sweep();
            PostponeSweep();
        }
    }

    private void PostponeSweep() => _shootTimer = Clock.CurrentRoundTime + Interval;

    private void Sweep()
    {
        var position = Entity.GetPosition(false);
        var facing = Entity.GetRotation(false) * Vector3.Forward;
        foreach (var candidate in GameplayController.Instance.AttackTargets)
        {
            var offset = candidate.GetPosition(true) - position;
            // The angle is halved because it is measured from the facing to either side: 45
            // degrees reaches 22.5 each way. The aimed target gets no exception, so it is missed
            // while the character still turns towards it.
            if (Entity.CanAttack(candidate)
                && CombatRules.IsWithinAngle(facing, offset, _angle / 2f)
                && CanReach(candidate, offset.Length()))
            {
                ApplyDamage(candidate);
            }
        }
    }

    private void SetAttacking(bool on)
    {
        // Tick calls this repeatedly; only a change may pass, or the particles would be started
        // anew each time.
        if (on == _attacking)
        {
            return;
        }

        _attacking = on;
        _audioLoop?.SetActive(on);
        if (on)
        {
            Visual.AttackProjectile();
        }
        else
        {
            Visual.StopAttackProjectile();
        }
    }
}
