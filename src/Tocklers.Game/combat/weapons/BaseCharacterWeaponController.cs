namespace Tocklers.Game.Combat;

/// <summary>A character's weapon. For the live player it also drives the aiming ring, the target mark and the waypoints.</summary>
public abstract class BaseCharacterWeaponController : BaseWeaponController, ICharacterSpawned
{
    private const int WaypointCount = 3;

    /// <summary>The held target counts as a little nearer, so that the aim does not flicker between two.</summary>
    private const float HeldTargetDistanceFactor = 0.95f;

    private readonly List<IAttackTarget> _waypointTargets = new(WaypointCount);
    private IAttackTarget? _markedTarget;
    private bool _markedAsValid;

    public CharacterController CharacterController { get; private set; } = null!;

    protected AimingIndicatorController AimIndicator { get; private set; } = null!;

    protected CharacterVisualController Visual => CharacterController.VisualController;

    protected bool IsLivePlayer => CharacterController.IsLocalPlayerCurrentCharacter();

    public virtual void CharacterSpawned(CharacterController characterController)
    {
        CharacterController = characterController;
        AimIndicator = characterController.GetComponentInChildren<AimingIndicatorController>(includeInactive: true)
            ?? throw new InvalidOperationException($"The weapon of {characterController.Name} has no aiming indicator");
        if (IsLivePlayer)
        {
            InitialiseAimingRing();
        }
    }

    public override void Tick()
    {
        if (IsLivePlayer && IsOperational)
        {
            HasValidAttackTarget();
        }
    }

    public override void Enable()
    {
        base.Enable();
        if (IsLivePlayer)
        {
            AimIndicator.Initialise(CharacterController);
            SearchNow();
        }
    }

    public override void Disable()
    {
        base.Disable();
        AimIndicator.Disable();
        MarkTarget(null, valid: false);
    }

    /// <summary>While true, the movement leaves the turning of the character to the weapon.</summary>
    public virtual bool IsRotatingToTarget() => !Disabled && HasValidAttackTarget();

    public override float GetProjectileDamage() => base.GetProjectileDamage() * WeaponDamageModifier;

    /// <summary>Sends a recorded shot back along its path during a rewind.</summary>
    public virtual void SpawnProjectileRewinding(Flight flight)
    {
    }

    /// <summary>The same for the second kind of shot: a heal, or one fired by the ability.</summary>
    public virtual void SpawnProjectile2Rewinding(Flight flight) =>
        CharacterController.ActiveAbility?.SpawnProjectileRewinding(flight);

    protected virtual void InitialiseAimingRing()
    {
        AimIndicator.Initialise(CharacterController);
        AimIndicator.SetRadius(MaxRange, MinRange);
    }

    protected override TargetingType GetTargetingType() =>
        CharacterController.CharacterType == CharacterType.AI ? TargetingType.OLDEST : TargetingType.CLOSEST;

    protected override void FindTarget()
    {
        if (IsLivePlayer)
        {
            FindTargetPlayer();
        }
        else
        {
            base.FindTarget();
        }
    }

    protected void RotateToTarget(IAttackTarget target, float speedFactor = 1f) =>
        CharacterController.MovementController?.RotateToAttackTarget(target.GetPosition(true), speedFactor);

    /// <summary>Whether the character would face the target after turning for <paramref name="seconds"/>.</summary>
    protected bool WillFaceWithin(IAttackTarget target, float seconds) =>
        CharacterController.MovementController is not { } movement
        || CombatRules.IsWithinAngle(
            CharacterController.Transform.Forward,
            target.GetPosition(true) - CharacterController.GetPosition(true),
            movement.AngularSpeed * seconds);

    protected void PlayShotFeedback(SoundEvent? sound)
    {
        if (IsLivePlayer)
        {
            FeedbackManager.Instance.PlayerAttack(Interval);
        }

        Visual.AttackProjectile();
        AudioManager.Instance.Play3DAudio(sound, Visual.WeaponExit.Position);
    }

    protected void RecordProjectile(ProjectileEffectController projectile) =>
        CharacterController.Recorder.RecordProjectile(projectile.Flight);

    /// <summary>Shows the live player what the weapon aims at.</summary>
    protected void MarkTarget(IAttackTarget? target, bool valid)
    {
        if (target == _markedTarget && valid == _markedAsValid)
        {
            return;
        }

        var oldTarget = _markedTarget;
        _markedTarget = target;
        _markedAsValid = valid;
        PlayerTargetChanged(oldTarget, target);
    }

    private void PlayerTargetChanged(IAttackTarget? oldTarget, IAttackTarget? newTarget)
    {
        if (oldTarget.Exists() && oldTarget != newTarget)
        {
            oldTarget.TargetingCanceled();
        }

        if (newTarget is null)
        {
            GameplayCameraController.Instance.UnsetSecondaryTarget();
            return;
        }

        newTarget.TargetingStarted(_markedAsValid);
        GameplayCameraController.Instance.SetSecondaryTarget(newTarget.GetCameraTarget());
    }

    /// <summary>Picks the nearest enemy in reach or, failing that, the nearest of all as an invalid target.</summary>
    private void FindTargetPlayer()
    {
        var heldTarget = AttackTarget;
        float bestDistance = float.MaxValue;
        _waypointTargets.Clear();
        SetTarget(null, valid: false);

        var searcher = Entity.Searching();
        foreach (var candidate in GameplayController.Instance.AttackTargets)
        {
            if (!searcher.CanAttack(candidate))
            {
                continue;
            }

            float metres = searcher.LatestDistanceTo(candidate);
            float distance = candidate == heldTarget ? metres * HeldTargetDistanceFactor : metres;
            AddWaypoint(candidate, distance);
            if (FoundValidTarget && distance > bestDistance)
            {
                continue;
            }

            // Reach goes by the true distance, or the clone of this run would stand just short of its target.
            bool valid = CanReach(candidate, metres);
            if (valid || (!FoundValidTarget && distance <= bestDistance))
            {
                SetTarget(candidate, valid);
                bestDistance = distance;
            }
        }

        MarkTarget(Disabled ? null : AttackTarget, !Disabled && FoundValidTarget);
        IngameUIController.IngameInstance?.ShowWaypointEnemies(_waypointTargets);
    }

    private void AddWaypoint(IAttackTarget target, float distance)
    {
        if (_waypointTargets.Count < WaypointCount)
        {
            _waypointTargets.Add(target);
            return;
        }

        var position = Entity.GetPosition(false);
        for (int i = 0; i < _waypointTargets.Count; i++)
        {
            if (Vector3.Distance(_waypointTargets[i].GetPosition(true), position) > distance)
            {
                _waypointTargets.Insert(i, target);
                return;
            }
        }
    }
}
