/*
 * Runs a ranged attack in stages. Render calls RunFiringCycle, which counts down ShootTimer, turns
 * to the target and calls Shoot; that starts the animation and sets ProjectileTimer, and when the
 * round clock reaches it SpawnProjectile launches a pooled projectile. ProjectileImpact then deals
 * direct or area damage and adds effectors, which Render updates until they expire.
 * CharacterSpawned has to run first, as it creates the magazine. Timers, magazine and effectors
 * are recorded for the next round and restored when it starts.
 */
namespace Tocklers.Game.Combat;

/// <summary>Turns to the target, winds up and launches a projectile that hits directly or explodes.</summary>
public class BasicCharacterWeaponController : BaseCharacterWeaponController
{
    public const int PrimaryAttack = 1;
    public const int SecondaryAttack = 2;

    /// <summary>A smaller radius is a direct hit.</summary>
    protected const float SmallestAreaMetres = 0.01f;

    private const float LoadingRingFromSeconds = 0.75f;
    /// <summary>
    /// Negative, so the tests for ProjectileTimer &gt; 0 read it as no launch pending.
    /// </summary>
    private const float NoLaunch = -1f;

    [Authored] private bool _canShootMoving;
    [Authored] private float _projectileIntervalStep = 0.2f;
    [Authored] private SoundEvent? _attackAudio;
    [Authored] private float _explosionRadius;
    [Authored] private List<AttackEffect> _attackEffects = [];
    [Authored] private int _reloadCapacity;
    [Authored] private float _reloadTime = 0.3f;

    private readonly List<IAttackEffector> _attackEffectors = [];
    private readonly List<IAttackEffector> _startAttackEffectors = [];
    private readonly Action<ProjectileEffectController> _onImpact;
    private readonly Action<ProjectileEffectController> _onFinished;
    private int _attackType = PrimaryAttack;
    private Magazine _magazine;
    private float _startShootTimer;
    private float _startProjectileTimer = NoLaunch;
    private Magazine _startMagazine;

    public BasicCharacterWeaponController()
    {
        // Built once per weapon, because converting an instance method to a delegate allocates and
        // these are handed over with each launch.
        _onImpact = ProjectileImpact;
        _onFinished = RecordProjectile;
    }

    [Authored] protected ProjectileEffectController Projectile { get; private set; } = null!;

    /// <summary>Seconds until the next attack may start.</summary>
    private float ShootTimer { get; set; }

    /// <summary>The round time at which the wound-up projectile leaves.</summary>
    private float ProjectileTimer { get; set; } = NoLaunch;

    protected HitboxQuery Hits { get; } = new();

    public override void CharacterSpawned(CharacterController characterController)
    {
        base.CharacterSpawned(characterController);
        // The start copy is set too, so a GameRoundStarted that comes before any
        // RecordNextRoundState restores this magazine and not an unset one.
        _magazine = _startMagazine = new Magazine(_reloadCapacity, _reloadTime);
    }

    public override void Render()
    {
        // Effectors stand still during a rewind as well, since their update and expiry run
        // forwards.
        if (Clock.IsRewinding())
        {
            return;
        }

        // What a shot left behind burns on after its owner has fallen.
        CalculateAttackEffectors();
        if (IsOperational)
        {
            RunFiringCycle();
        }
    }

    /// <summary>
    /// ProjectileTimer is an absolute round time. Left set, it would launch the old shot as soon as
    /// the weapon was enabled again after that time.
    /// </summary>
    public override void Disable()
    {
        base.Disable();
        CancelAttack();
    }

    public override void RecordNextRoundState()
    {
        base.RecordNextRoundState();
        _startShootTimer = ShootTimer;
        _startProjectileTimer = ProjectileTimer;
        _startMagazine = _magazine;
        _startAttackEffectors.Clear();
        // Both lists hold the same effector objects, so copying the list is not enough and each
        // effector has to record its own state.
        foreach (var effector in _attackEffectors)
        {
            effector.RecordNextRoundState();
            _startAttackEffectors.Add(effector);
        }
    }

    public override void GameRoundStarted()
    {
        base.GameRoundStarted();
        ShootTimer = _startShootTimer;
        ProjectileTimer = _startProjectileTimer;
        _magazine = _startMagazine;
        // Effectors added since the recording are dropped, and recorded ones return even if they
        // have expired in the meantime.
        _attackEffectors.Clear();
        foreach (var effector in _startAttackEffectors)
        {
            effector.GameRoundStarted();
            _attackEffectors.Add(effector);
        }
    }

    public void ChangeAttackType(int type) => _attackType = type;

    public void SetAttackAudio(SoundEvent? sound) => _attackAudio = sound;

    public override bool CanBeAttacking() => _canShootMoving || !CharacterController.IsMoving();

    public override bool IsRotatingToTarget() => base.IsRotatingToTarget() && CanBeAttacking();

    /// <summary>With a magazine each shot hits harder, to make up for the reloads.</summary>
    public override float GetProjectileDamage()
    {
        // With a capacity of 0 the firing share below would be 0, and the damage would be divided
        // by it.
        if (_reloadCapacity <= 0)
        {
            return base.GetProjectileDamage();
        }

        // With a step of 0.2, a capacity of 5 and a reload of 0.3, firing is 1 and its share 1 /
        // 1.3, so each shot deals 1.3 times the base damage.
        float firing = _projectileIntervalStep * _reloadCapacity;
        return base.GetProjectileDamage() / (firing / (firing + _reloadTime));
    }

    /// <summary>
    /// Passes no finished callback, unlike Launch, so a replayed flight is not handed to
    /// RecordProjectile again.
    /// </summary>
    public override void SpawnProjectileRewinding(Flight flight) =>
        GetProjectileFromPool().SendBack(flight, _explosionRadius, _onImpact, Entity);

    protected virtual void Shoot()
    {
        if (IsLivePlayer)
        {
            ShowLoading(Interval);
        }

        // The cooldown stays undivided because RunFiringCycle already drains it at the character's
        // time scale; the animation is divided because its launch is timed on the round clock.
        // With an interval of 1, a character time scale of 2 and a step of 0.2, the animation
        // takes 0.5 s, the shot leaves after 0.1 s and the cooldown of 1 is gone after 0.5 s.
        StartAttack(Interval, Interval / CharacterController.TimeScale, _projectileIntervalStep, _attackType == SecondaryAttack);
    }

    /// <summary>
    /// The cooldown is a remaining time that is counted down, while the launch is a fixed moment on
    /// the round clock.
    /// </summary>
    protected void StartAttack(float cooldownSeconds, float animationSeconds, float launchFraction, bool secondary)
    {
        ShootTimer = cooldownSeconds;
        ProjectileTimer = Clock.CurrentRoundTime + (animationSeconds * launchFraction);
        if (secondary)
        {
            Visual.Attack2(animationSeconds);
        }
        else
        {
            Visual.Attack(animationSeconds);
        }
    }

    protected virtual void SpawnProjectile()
    {
        var from = Visual.WeaponExit.Position;
        // The target is looked up again at launch, so the shot goes to whoever is valid now, not
        // to whoever started the wind-up.
        var end = AimAtTargetOrAhead(from, out var target);
        Launch(from, GetProjectileEndPosition(end), _explosionRadius, target, homing: target is not null);
        PlayShotFeedback();
        // Ammo is taken at launch, so a cancelled wind-up costs none.
        DeductAmmo();
    }

    protected virtual Vector3 GetProjectileEndPosition(Vector3 position) => position;

    protected void Launch(Vector3 from, Vector3 end, float markerRadius, IAttackTarget? target, bool homing) =>
        GetProjectileFromPool().Initialise(from, end, markerRadius, target, _onImpact, _onFinished, Entity, homing);

    protected ProjectileEffectController GetProjectileFromPool() => Projectile.Borrow();

    protected float CalculateProjectileFlightTime(float distance) => Projectile.CalculateFlightTime(distance);

    protected void PlayShotFeedback() => PlayShotFeedback(_attackAudio);

    private Vector3 AimAtTargetOrAhead(Vector3 from, out IAttackTarget? target)
    {
        // A valid target may be a friend when a subclass heals. This shot does not aim at it and
        // goes straight ahead instead.
        if (HasValidAttackTarget() && AttackTarget.GetSide() != Entity.GetSide())
        {
            target = AttackTarget;
            return target.GetHitPosition(from);
        }

        return TocklerHelper.GetProjectileTarget(CharacterController, CharacterController.Transform.Forward, MaxRange, out target);
    }

    private void RunFiringCycle()
    {
        // Counted down before the movement check, so a cooldown also runs while the character
        // walks.
        if (ShootTimer > 0f)
        {
            ShootTimer -= Time.UnscaledDeltaTime * Clock.TimeScale * CharacterController.TimeScale;
        }

        if (HasValidAttackTarget())
        {
            RotateToTarget(AttackTarget);
        }

        if (!CanBeAttacking())
        {
            NotShootUpdate();
            return;
        }

        ShootUpdate();
        // The timer is cleared before the launch, so one wind-up gives one projectile.
        if (ProjectileTimer > 0f && ProjectileTimer <= Clock.CurrentRoundTime)
        {
            ProjectileTimer = NoLaunch;
            SpawnProjectile();
        }
    }

    private void ShootUpdate()
    {
        if (!CalculateAmmoUpdate())
        {
            return;
        }

        AimIndicator.SetShootable(true);
        // HasValidAttackTarget has to come before IsRotatedToShoot, which takes AttackTarget as
        // not null.
        if (ShootTimer <= 0f && HasValidAttackTarget() && IsRotatedToShoot())
        {
            Shoot();
        }
    }

    /// <summary>Whether the character faces its target closely enough to turn the rest of the way during the wind-up.</summary>
    private bool IsRotatedToShoot() => WillFaceWithin(AttackTarget!, Interval * _projectileIntervalStep);

    /// <summary>Walking off drops a wind-up, so the character may fire at once when it stops.</summary>
    private void NotShootUpdate()
    {
        AimIndicator.SetShootable(false);
        // A cooldown whose projectile has already left is kept. Cancelling that too would let a
        // short step reset the attack interval.
        if (ProjectileTimer > 0f)
        {
            CancelAttack();
        }
    }

    private void CancelAttack()
    {
        ShootTimer = 0f;
        ProjectileTimer = NoLaunch;
    }

    /// <summary>Refills the magazine after a pause as long as a reload; false while it is empty.</summary>
    private bool CalculateAmmoUpdate() => _magazine.IsReadyAt(Clock.CurrentRoundTime);

    private void DeductAmmo()
    {
        _magazine.DeductAmmo(Clock.CurrentRoundTime);
        if (_magazine.IsEmpty)
        {
            StartReload();
        }
    }

    private void StartReload() => ShowLoading(_reloadTime);

    private void ShowLoading(float seconds)
    {
        // A wait of exactly 0.75 s or less shows no ring, so the default reload of 0.3 s stays
        // silent.
        if (seconds > LoadingRingFromSeconds)
        {
            CharacterController.Healthbar?.ShowLoading(seconds);
        }
    }

    private void CalculateAttackEffectors()
    {
        // Walks backwards, so RemoveAt shifts just the entries that were already handled.
        for (int i = _attackEffectors.Count - 1; i >= 0; i--)
        {
            if (_attackEffectors[i].IsExpired(Clock.CurrentRoundTime))
            {
                _attackEffectors.RemoveAt(i);
            }
            else
            {
                _attackEffectors[i].Update();
            }
        }
    }

    /// <summary>
    /// Does not ask whether the weapon is operational, so an impact reported after the owner has
    /// fallen still counts. The effects are created for direct hits and explosions alike.
    /// </summary>
    private void ProjectileImpact(ProjectileEffectController bullet)
    {
        var position = bullet.Transform.Position;
        foreach (var effect in _attackEffects)
        {
            _attackEffectors.Add(effect.CreateEffect(position, this));
        }

        if (_explosionRadius > SmallestAreaMetres)
        {
            ProjectileImpactExplosion(bullet);
        }
        else
        {
            ApplyDamage(bullet.Target);
        }
    }

    private void ProjectileImpactExplosion(ProjectileEffectController bullet) =>
        Hits.Explode(Entity, bullet.Transform.Position, _explosionRadius, GetProjectileDamage());
}
