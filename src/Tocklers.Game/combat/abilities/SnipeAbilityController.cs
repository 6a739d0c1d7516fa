/*
 * A snipe runs from StartSnipe, through SnipingUpdate on each tick, to FinishSnipe, with its
 * progress held in the _snipe struct. The peer with state authority finds the target and announces
 * start and finish by remote call, while each peer aims, draws the beam and fires its own
 * projectile in between. StopSnipe is the common exit that gives back weapon, speed and button.
 * The struct is recorded for the next round, so a round can begin in the middle of an aim.
 */
namespace Tocklers.Game.Combat;

/// <summary>Stands still, takes aim and fires one long shot. The owning peer picks the target and tells the others.</summary>
public sealed partial class SnipeAbilityController : ActiveCharacterAbilityController
{
    private const string SpeedModifierKey = "snipe";
    private const float TurnSpeedFactor = 2f;
    /// <summary>
    /// The squared distance between two unit directions; 0.009 is a gap of about 0.095, or some 5.4
    /// degrees.
    /// </summary>
    private const float OnTargetSquaredError = 0.009f;

    [Authored] private float _snipeRange = 50f;
    [Authored] private float _minRange = 1f;
    [Authored] private float _snipeDuration = 1f;
    [Authored] private float _snipeProjectileStep = 0.9f;
    [Authored] private float _notTargetCooldown = 1f;
    [Authored] private ProjectileEffectController _projectile = null!;
    [Authored] private float _damageModifier = 2f;
    [Authored] private SoundEvent? _attackAudio;
    [Authored] private BeamController _aimBeam = null!;

    private readonly Action<ProjectileEffectController> _onImpact;
    private readonly Action<ProjectileEffectController> _onFinished;
    private Snipe _snipe;
    private Snipe _startSnipe;

    public SnipeAbilityController()
    {
        // Reads the target at the moment of impact, not at the shot, so _snipe.Target must stay in
        // place while the projectile flies.
        _onImpact = _ => CharacterController.Strike(_snipe.Target, CharacterController.DamagePerSecond * _damageModifier);
        _onFinished = RecordProjectile;
    }

    public bool IsSniping => _snipe.IsUnderWay;

    public override void Tick()
    {
        base.Tick();
        if (_snipe.IsUnderWay)
        {
            SnipingUpdate();
        }
    }

    public override void RecordNextRoundState()
    {
        base.RecordNextRoundState();
        _startSnipe = _snipe;
    }

    public override void GameRoundStarted()
    {
        base.GameRoundStarted();
        _snipe = _startSnipe;
        if (_snipe.IsUnderWay)
        {
            // Only the rest of the aim is played: a start at 10 lasting 1 second, resumed at 10.4,
            // leaves 0.6.
            TakeAim(_snipe.StartTime + _snipeDuration - Clock.CurrentRoundTime);
        }
        else
        {
            StopSnipe();
        }
    }

    public override void RewindStarted(float rewindTarget)
    {
        _aimBeam.Hide(true);
        // Weapon and speed are left as they are here; the round start either resumes the aim or
        // calls StopSnipe.
        _snipe.IsUnderWay = false;
    }

    public override void SpawnProjectileRewinding(Flight flight) =>
        _projectile.Borrow().SendBack(flight, 0f, _onImpact, CharacterController);

    protected override void CastAbility()
    {
        if (!HasStateAuthority)
        {
            return;
        }

        if (TryFindTarget() is { } target)
        {
            RPC_Start_Snipe(target.GetNetworkObject());
        }
        else
        {
            // Nothing was announced, so the flag is set only to pass the check in NoTargetFound,
            // which clears it again through StopSnipe.
            _snipe.IsUnderWay = true;
            NoTargetFound();
        }
    }

    [RemoteCall(nameof(StartSnipe))]
    private partial void RPC_Start_Snipe(TocklerNetworkBehaviour? nObj);

    [RemoteCall(nameof(FinishSnipe))]
    private partial void RPC_Finish_Snipe(TocklerNetworkBehaviour? nObj);

    private void StartSnipe(TocklerNetworkBehaviour? nObj)
    {
        // A fresh struct also resets ProjectileShot, without which a second snipe would never
        // fire.
        _snipe = new Snipe { IsUnderWay = true, Target = nObj as IAttackTarget, StartTime = Clock.CurrentRoundTime };
        TakeAim(_snipeDuration);
    }

    private void FinishSnipe(TocklerNetworkBehaviour? nObj)
    {
        // Each peer may have replaced a lost target by its own search, so the announced one
        // overrides it before a late shot is fired.
        _snipe.Target = nObj as IAttackTarget;

        // Jitter can bring the end of a snipe before this peer's shot, and damage counts only on the victim's peer.
        if (_snipe is { IsUnderWay: true, ProjectileShot: false, Target: { } target } && !IsInterrupted)
        {
            SpawnProjectile(target);
        }

        StopSnipe();
    }

    private void TakeAim(float seconds)
    {
        Visual.Attack2(seconds);
        CharacterController.MovementController?.AddSpeedModifier(0f, seconds, SpeedModifierKey);
        CharacterController.WeaponController?.Disable();
        SnipingUpdate();
    }

    private void SnipingUpdate()
    {
        if (IsInterrupted)
        {
            // An interruption ends the snipe on this peer without a refund or a remote call.
            StopSnipe();
            return;
        }

        // After the shot the target is no longer checked, so losing sight of it neither refunds
        // the cast nor picks another.
        if (!_snipe.ProjectileShot && !IsTargetValid(_snipe.Target))
        {
            _snipe.Target = TryFindTarget();
            if (_snipe.Target is null)
            {
                NoTargetFound();
                // The target is null here, so the call makes the other peers stop without firing a
                // late shot.
                FinishEverywhere();
                return;
            }
        }

        // Runs from 0 to 1 over the aim. With a start at 10, a duration of 1 and a step of 0.9,
        // the shot leaves at 10.9 and the finish is due at 11.
        float progress = (Clock.CurrentRoundTime - _snipe.StartTime) / _snipeDuration;
        if (_snipe.Target.Exists())
        {
            FollowTarget(_snipe.Target, progress);
        }

        if (progress >= 1f)
        {
            FinishEverywhere();
        }
    }

    private void FinishEverywhere()
    {
        // Other peers do nothing here and stay in the snipe until the remote call arrives.
        if (HasStateAuthority)
        {
            RPC_Finish_Snipe(_snipe.Target.OrNull()?.GetNetworkObject());
        }
    }

    private void FollowTarget(IAttackTarget target, float progress)
    {
        CharacterController.MovementController?.RotateToAttackTarget(target.GetPosition(true), TurnSpeedFactor);
        if (_snipe.ProjectileShot)
        {
            return;
        }

        if (progress >= _snipeProjectileStep)
        {
            SpawnProjectile(target);
        }
        else
        {
            DrawAimBeam(target);
        }
    }

    private void DrawAimBeam(IAttackTarget target)
    {
        var sight = Visual.AdditionalObjects[0].Transform;
        // Levelled to the height of the sight, so a target on higher or lower ground does not
        // count as an aiming error.
        var end = target.GetPosition(true).WithY(sight.Position.Y);
        bool onTarget = Vector3.DistanceSquared(sight.Forward, (end - sight.Position).Normalized) < OnTargetSquaredError;
        // The beam waits until the sight has turned to the target, but once shown it stays, even
        // if the target slips out of the tolerance.
        if (onTarget || _aimBeam.IsBeamActive())
        {
            _aimBeam.UpdatePositions(sight.Position, end);
            _aimBeam.Hide(false);
        }
    }

    private void SpawnProjectile(IAttackTarget target)
    {
        // Set first, as this flag is what keeps later ticks and FinishSnipe from firing again.
        _snipe.ProjectileShot = true;
        _aimBeam.Hide(true);
        var from = Visual.Weapon2Exit.Position;
        var end = target.GetHitPosition(from);
        _projectile.Borrow().Initialise(from, end, 0f, target, _onImpact, _onFinished, CharacterController, homing: true);
        if (IsLivePlayer)
        {
            FeedbackManager.Instance.PlayerAttack(Cooldown);
        }

        Visual.Attack2Projectile();
        AudioManager.Instance.Play3DAudio(_attackAudio, Visual.WeaponExit.Position);
    }

    private void NoTargetFound()
    {
        // Guards the refund, which should be given only for a snipe that is still under way.
        if (!_snipe.IsUnderWay)
        {
            Log.Error("Not sniping, can not stop");
            return;
        }

        RefundCast(_notTargetCooldown);
        Visual.StopAttack2();
        StopSnipe();
    }

    private void StopSnipe()
    {
        // Clears the flag alone and keeps the target, which a projectile still in flight needs for
        // its impact.
        _snipe.IsUnderWay = false;
        ReleaseWeapon();
        CharacterController.MovementController?.RemoveSpeedModifier(SpeedModifierKey);
        _aimBeam.Hide(true);
        RequestButtonRefresh();
    }

    private IAttackTarget? TryFindTarget()
    {
        // Takes the first valid candidate in list order, not the nearest.
        foreach (var candidate in GameplayController.Instance.AttackTargets)
        {
            if (IsTargetValid(candidate))
            {
                return candidate;
            }
        }

        return null;
    }

    private bool IsTargetValid(IAttackTarget? target)
    {
        if (!target.Exists() || !CharacterController.CanAttack(target))
        {
            return false;
        }

        float distance = CharacterController.RenderedDistanceTo(target);
        // Both range limits are inclusive, and the line of sight is tested only for targets within
        // them.
        return distance >= _minRange && distance <= _snipeRange && CharacterController.HasLineOfSight(target, distance);
    }

    /// <summary>
    /// A value type, so recording it for the next round makes a copy that later changes to _snipe
    /// don't touch.
    /// </summary>
    private record struct Snipe(bool IsUnderWay, IAttackTarget? Target, float StartTime, bool ProjectileShot);
}
