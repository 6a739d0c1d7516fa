/*
 * Turns a head towards the current target on each tick and, once the interval has passed and the
 * aim is close enough, launches a homing projectile whose impact callback applies the damage. The
 * head and muzzle are authored, but a character that wields the weapon replaces them with its own
 * when it spawns. The time of the next shot is kept in round time and is saved and restored with
 * the round state.
 */
namespace Tocklers.Game.Combat;

/// <summary>A head that turns at a limited speed and fires once it faces its target. Its shots are not recorded.</summary>
public sealed class TurretWeaponController : BaseWeaponController
{
    [Authored] private Transform? _turretHead;
    [Authored] private Transform? _gunExit;
    [Authored] private ParticleSystem? _attackParticle;
    [Authored] private float _rotateSpeed = 180f;
    [Authored] private ProjectileEffectController _projectile = null!;
    [Authored] private SoundEvent? _attackAudio;

    private readonly Action<ProjectileEffectController> _onImpact;
    private float _shootTimer;
    private float _startShootTimer;

    /// <summary>
    /// Set in the constructor because a field initialiser cannot use instance members; this one
    /// delegate then serves all shots.
    /// </summary>
    public TurretWeaponController() => _onImpact = _ => ApplyDamage(AttackTarget);

    public override void EntitySpawned(TocklerEntityController entity)
    {
        base.EntitySpawned(entity);
        if (entity is CharacterController character)
        {
            _gunExit = character.VisualController.WeaponExit;
            _turretHead = character.VisualController.Head;
        }
    }

    public override void Tick()
    {
        if (!IsOperational || !HasValidAttackTarget())
        {
            return;
        }

        var head = _turretHead ?? Transform;
        var direction = (AttackTarget.GetPosition(true) - head.Position).Flat.Normalized;
        // A speed of 180 over a tick of 0.02 s at time scale 1 gives a step of 3.6 degrees.
        float stepDegrees = _rotateSpeed * Runner.DeltaTime * Clock.TimeScale;
        head.Rotation = Quaternion.RotateTowards(head.Rotation, Quaternion.LookRotation(direction), stepDegrees);
        // The allowed angle is one step times Interval: 3.6 degrees and an interval of 0.5 give
        // 1.8.
        if (_shootTimer <= Clock.CurrentRoundTime && CombatRules.IsWithinAngle(head.Forward, direction, stepDegrees * Interval))
        {
            Shoot(AttackTarget, (_gunExit ?? head).Position);
        }
    }

    public override void RecordNextRoundState()
    {
        base.RecordNextRoundState();
        // Whatever happens to the timer after this snapshot is undone when GameRoundStarted copies
        // it back.
        _startShootTimer = _shootTimer;
    }

    public override void GameRoundStarted()
    {
        base.GameRoundStarted();
        _shootTimer = _startShootTimer;
    }

    /// <summary>
    /// The pattern fails on null, so a turret without an owner character prefers the closest target
    /// too.
    /// </summary>
    protected override TargetingType GetTargetingType() =>
        Entity.GetOwnerCharacter() is { CharacterType: CharacterType.AI } ? TargetingType.OLDEST : TargetingType.CLOSEST;

    private void Shoot(IAttackTarget target, Vector3 from)
    {
        _shootTimer = Clock.CurrentRoundTime + Interval;
        _projectile.Borrow().Initialise(from, target.GetHitPosition(from), 0f, target, _onImpact, null, Entity, homing: true);
        AudioManager.Instance.Play3DAudio(_attackAudio, from);
        if (Entity is CharacterController character)
        {
            character.VisualController.Attack(Interval);
        }
        else
        {
            _attackParticle?.Play();
        }
    }
}
