/*
 * Attacks enemies in a cone ahead of the character without aiming at one of them first. In ticks
 * that allow shooting, ShootUpdate rebuilds _targets, launches a projectile that is due, and then
 * counts down ShootTimer or starts the next attack. Shoot advances _currentAttackIndex and sets
 * ProjectileTimer, and SpawnProjectile later uses that index to pick among the targets then in the
 * cone. The timers and the index are recorded for the next round and restored at its start.
 */
namespace Tocklers.Game.Combat;

/// <summary>Fires where the character faces, taking the enemies inside a forward cone in turn. It never holds a target.</summary>
public sealed class FrontWeaponController : BaseCharacterWeaponController
{
    /// <summary>
    /// Caps _maxTargetCount and sizes the list up front, so it does not grow during play.
    /// </summary>
    private const int MostTargets = 6;
    private const float NoLaunch = -1f;

    [Authored] private float _angle = 60f;
    [Authored] private float _baseWidth = 1f;
    [Authored] private bool _canShootMoving = true;
    [Authored] private int _maxTargetCount = 1;
    [Authored] private float _projectileIntervalStep = 0.2f;
    [Authored] private ProjectileEffectController _projectile = null!;
    [Authored] private SoundEvent? _attackAudio;

    private readonly List<IAttackTarget> _targets = new(MostTargets);
    private readonly Action<ProjectileEffectController> _onImpact;
    private readonly Action<ProjectileEffectController> _onFinished;
    private int _currentAttackIndex;
    private int _startCurrentAttackIndex;
    private float _startShootTimer;
    private float _startProjectileTimer = NoLaunch;

    /// <summary>Seconds until the next attack may start.</summary>
    private float ShootTimer { get; set; }

    /// <summary>The round time at which the wound-up projectile leaves.</summary>
    private float ProjectileTimer { get; set; } = NoLaunch;

    public FrontWeaponController()
    {
        // The target may be null after a shot into the open; Strike then does nothing.
        _onImpact = bullet => ApplyDamage(bullet.Target);
        _onFinished = RecordProjectile;
    }

    public override void Tick()
    {
        if (!IsOperational)
        {
            return;
        }

        bool mayShoot = _canShootMoving || !CharacterController.IsMoving();
        AimIndicator.SetShootable(mayShoot);
        // Both the cooldown and the launch wait while shooting is barred. A projectile that fell
        // due in the meantime leaves in the next tick that gets here.
        if (mayShoot)
        {
            ShootUpdate();
        }
    }

    public override void RecordNextRoundState()
    {
        base.RecordNextRoundState();
        _startShootTimer = ShootTimer;
        _startProjectileTimer = ProjectileTimer;
        // Recorded so that the turn order among the targets goes on from the same place.
        _startCurrentAttackIndex = _currentAttackIndex;
    }

    public override void GameRoundStarted()
    {
        base.GameRoundStarted();
        ShootTimer = _startShootTimer;
        ProjectileTimer = _startProjectileTimer;
        _currentAttackIndex = _startCurrentAttackIndex;
    }

    /// <summary>Finds nothing, which leaves the turning to the movement and the target mark off.</summary>
    protected override void FindTarget()
    {
    }

    protected override void InitialiseAimingRing()
    {
        AimIndicator.SetConeParameters(_angle, _baseWidth, MaxRange, MinRange);
        AimIndicator.SetIndicatorType(IndicatorType.Cone);
    }

    private void ShootUpdate()
    {
        // Comes before the launch, because SpawnProjectile picks from this list and targets move
        // during the wind-up.
        FindFrontTargets();
        if (ProjectileTimer > 0f && ProjectileTimer <= Clock.CurrentRoundTime)
        {
            ProjectileTimer = NoLaunch;
            SpawnProjectile();
        }

        // The next attack starts in the tick after the one that brings the timer to 0 or below,
        // not in the same one.
        if (ShootTimer > 0f)
        {
            ShootTimer -= Runner.DeltaTime;
        }
        else if (_targets.Count > 0)
        {
            Shoot();
        }
    }

    private void FindFrontTargets()
    {
        _targets.Clear();
        var position = Entity.GetPosition(false);
        foreach (var candidate in GameplayController.Instance.AttackTargets)
        {
            var offset = candidate.GetPosition(false) - position;
            // Takes the first candidates in the match's order, not the nearest. _angle is the full
            // width of the cone, so 60 allows 30 degrees to either side. CanReach comes last
            // because it may need a sight check.
            if (_targets.Count < Math.Min(_maxTargetCount, MostTargets)
                && Entity.CanAttack(candidate)
                && CombatRules.IsWithinAngle(Entity.Transform.Forward, offset, _angle / 2f)
                && CanReach(candidate, offset.Length()))
            {
                _targets.Add(candidate);
            }
        }
    }

    private void Shoot()
    {
        ShootTimer = Interval;
        _currentAttackIndex++;
        Visual.Attack(Interval);
        // With an interval of 1, a character time scale of 2 and a step of 0.2, the projectile
        // leaves 0.1 s from now.
        ProjectileTimer = Clock.CurrentRoundTime + (Interval / CharacterController.TimeScale * _projectileIntervalStep);
    }

    private void SpawnProjectile()
    {
        var from = Visual.WeaponExit.Position;
        // The remainder keeps the index within the current list, whose length may have changed
        // since Shoot. Index 5 picks entry 2 of three targets and entry 1 of two.
        var target = _targets.Count > 0 ? _targets[_currentAttackIndex % _targets.Count] : null;
        // Without a target in the cone the fallback also writes target, so a shot straight ahead
        // can still carry one, and homing follows from that.
        var end = target?.GetHitPosition(from)
            ?? TocklerHelper.GetProjectileTarget(CharacterController, Entity.Transform.Forward, MaxRange, out target);
        _projectile.Borrow().Initialise(from, end, 0f, target, _onImpact, _onFinished, Entity, homing: target is not null);
        PlayShotFeedback(_attackAudio);
    }
}
