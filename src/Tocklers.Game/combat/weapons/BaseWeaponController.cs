/*
 * Holds what weapons share: range, attack interval, damage, the current target and the disabled
 * flag that entity events switch. HasValidAttackTarget drives the targeting: on its first call in
 * a tick, SearchNow clears the validity flag and FindTarget walks the match's targets, passing a
 * fitting one to SetTarget. Subclasses replace FindTarget and the other virtual hooks, and deal
 * damage through ApplyDamage. EntitySpawned has to run before anything that reads Entity.
 * RecordNextRoundState copies the target and the disabled flag, and GameRoundStarted puts the
 * copies back from the second round on.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tocklers.Game.Combat;

/// <summary>The range, target search and damage of any entity's weapon. Every peer runs every weapon for itself.</summary>
public abstract class BaseWeaponController : TocklerNetworkBehaviour,
    IGameRoundStarted, IRecordNextRoundState, IEntitySpawned, IEntityStateChanged, IGameRewindStarted
{
    [Authored] private float _damageModifier = 1f;

    private bool _hasValidAttackTarget;
    /// <summary>
    /// Tick of the last search. It starts at -1, below tick 0, so a first query in tick 0 still
    /// searches.
    /// </summary>
    private int _findTargetTick = -1;
    private IAttackTarget? _startAttackTarget;
    private bool _startHasValidAttackTarget;
    private bool _startDisabled;

    [Authored] public float MaxRange { get; private set; } = 9f;

    [Authored] public float MinRange { get; private set; }

    /// <summary>Seconds between two attacks.</summary>
    [Authored] public float Interval { get; private set; } = 1f;

    public bool Disabled { get; private set; }

    public TocklerEntityController Entity { get; private set; } = null!;

    /// <summary>The current target. It may stay set while it is not valid.</summary>
    public IAttackTarget? AttackTarget { get; private set; }

    protected float WeaponDamageModifier { get; private set; } = 1f;

    /// <summary>Whether the last search found a valid target; unlike <see cref="HasValidAttackTarget"/> it never searches.</summary>
    [MemberNotNullWhen(true, nameof(AttackTarget))]
    protected bool FoundValidTarget => _hasValidAttackTarget && AttackTarget.Exists();

    /// <summary>
    /// A pause stops the weapon without touching Disabled, so it carries on by itself when the
    /// pause ends.
    /// </summary>
    protected bool IsOperational => !Disabled && Entity.State == EntityState.ALIVE && !Clock.IsRewinding() && !Clock.IsPaused();

    public virtual void EntitySpawned(TocklerEntityController entity) => Entity = entity;

    /// <summary>
    /// NONE leaves the weapon as it is. Other states than ALIVE go through the virtual Disable, so
    /// the clean-up in subclass overrides runs too.
    /// </summary>
    public void EntityStateChanged(TocklerEntityController entity)
    {
        if (entity.State == EntityState.ALIVE)
        {
            Enable();
        }
        else if (entity.State != EntityState.NONE)
        {
            Disable();
        }
    }

    public virtual void RewindStarted(float rewindTarget) => Disable();

    public virtual void RecordNextRoundState()
    {
        _startAttackTarget = AttackTarget;
        _startHasValidAttackTarget = _hasValidAttackTarget;
        _startDisabled = Disabled;
    }

    public virtual void GameRoundStarted()
    {
        // In round 1 the recorded fields may still hold their defaults, so nothing is restored.
        if (GameplayController.Instance.RoundIndex > 1)
        {
            SetTarget(_startAttackTarget, _startHasValidAttackTarget);
            // Set directly, so the overrides of Enable and Disable do not run here.
            Disabled = _startDisabled;
        }
    }

    public virtual void Enable() => Disabled = false;

    public virtual void Disable() => Disabled = true;

    public void OverrideRange(float range) => MaxRange = range;

    public void SetDamageModifier(float modifier) => WeaponDamageModifier = modifier;

    public void SetAttackInterval(float interval) => Interval = interval;

    public virtual bool CanBeAttacking() => true;

    /// <summary>Searches at most once a tick, however many callers ask.</summary>
    [MemberNotNullWhen(true, nameof(AttackTarget))]
    public virtual bool HasValidAttackTarget()
    {
        // Later calls in the same tick reuse the flag, but FoundValidTarget still checks that the
        // target exists, so one that vanished after the search is refused.
        if (Runner.Tick > _findTargetTick)
        {
            SearchNow();
        }

        return FoundValidTarget;
    }

    public virtual bool HasLineOfSight(IAttackTarget attackTarget, float distance) => Entity.CanSee(attackTarget, distance);

    /// <summary>One hit every interval adds up to the entity's damage per second.</summary>
    public virtual float GetProjectileDamage() => Entity.DamagePerSecond * Interval * _damageModifier;

    /// <summary>
    /// The tick is stored before the search, so a HasValidAttackTarget call from inside FindTarget
    /// cannot start another one. AttackTarget is kept, so a failed search leaves the old target set
    /// but not valid.
    /// </summary>
    protected void SearchNow()
    {
        _findTargetTick = Runner.Tick;
        _hasValidAttackTarget = false;
        FindTarget();
    }

    protected virtual TargetingType GetTargetingType() => TargetingType.OLDEST;

    /// <summary>
    /// With candidates at 8, 5 and 6 m in list order, all attackable and in reach, OLDEST takes the
    /// one at 8 m and returns. Another targeting type takes 8, replaces it with 5 and skips 6.
    /// </summary>
    protected virtual void FindTarget()
    {
        float bestDistance = float.MaxValue;
        var searcher = Entity.Searching();
        foreach (var candidate in GameplayController.Instance.AttackTargets)
        {
            if (!searcher.CanAttack(candidate))
            {
                continue;
            }

            float distance = searcher.LatestDistanceTo(candidate);
            // The distance is compared first, so candidates that cannot win cost no sight check.
            // On a tie the later candidate wins.
            if (distance > bestDistance || !CanReach(candidate, distance))
            {
                continue;
            }

            SetTarget(candidate, valid: true);
            bestDistance = distance;
            if (GetTargetingType() == TargetingType.OLDEST)
            {
                return;
            }
        }
    }

    /// <summary>
    /// Both range limits are inclusive, and both are tested before the costlier line of sight.
    /// </summary>
    protected bool CanReach(IAttackTarget target, float distance) =>
        distance >= MinRange && distance <= MaxRange && HasLineOfSight(target, distance);

    protected void SetTarget(IAttackTarget? target, bool valid)
    {
        AttackTarget = target;
        _hasValidAttackTarget = valid;
    }

    /// <summary>
    /// The damage is worked out at the moment of the hit, not at launch. Strike ignores a target
    /// that is gone or no longer active.
    /// </summary>
    protected void ApplyDamage(IAttackTarget? target) => Entity.Strike(target, GetProjectileDamage());
}
