/*
 * Each AIUpdate picks one of three actions: go to the target, follow the patrol, or stop.
 * HasTarget from the base class drives that choice and the position forecast. While enabled, the
 * AI also listens to OnAgressionAction, and AgressionHappened can set Target without waiting for a
 * search. The patrol is recorded for the next round and restored at its start, so a replayed round
 * walks the same way.
 */
namespace Tocklers.Game.Combat;

/// <summary>Walks into weapon range of its target, patrols while it has none, and joins fights that break out nearby.</summary>
public class BasicAiController : AIController
{
    private const float SearchRangeFactor = 0.9f;
    private const float AttackDistanceSpread = 0.1f;
    private const float UnarmedAttackMetres = 1f;
    private const float MeleeRangeMetres = 3.3f;
    private const float StandOffMetres = 0.5f;
    private const float RangedStandOffFactor = 1.2f;
    private const float AnticipatedSpeedFactor = 0.8f;
    private const float PatrolSpeedFactor = 0.5f;
    private const float FullSpeed = -1f;

    [Authored] private float _desiredDistanceToAttackModifier = 0.875f;
    [Authored] private float _maxAggressionRange;
    [Authored] private float _patrolStopTime = 1f;

    private bool _aggressionRangeOverriden;
    private PatrolRoute _patrol;
    private PatrolRoute _startPatrol;

    [Authored] public float AgressionStartRange { get; private set; } = 9f;

    protected float WeaponRange => CharacterController.WeaponController?.MaxRange ?? 0f;

    private CharacterMovementController Movement => CharacterController.MovementController!;

    public override void Spawned()
    {
        base.Spawned();

        // A group stops in a loose crowd rather than on one circle.
        _desiredDistanceToAttackModifier *= Rng.Range(1f - AttackDistanceSpread, 1f + AttackDistanceSpread);
    }

    public override void Despawned(NetworkRunner runner, bool hasState)
    {
        // Removes the event subscription, so that the gameplay controller does not keep calling a
        // despawned character.
        CharacterAIDisabled();
        base.Despawned(runner, hasState);
    }

    public override void RewindStarted(float rewindTarget)
    {
        base.RewindStarted(rewindTarget);
        Movement.AIStop();
        Target = null;
    }

    public override void RecordNextRoundState() => _startPatrol = _patrol;

    public override void GameRoundStarted()
    {
        base.GameRoundStarted();
        // In the first round the route from SetPathpoints stands as it is; later rounds go back to
        // the recorded progress.
        if (GameplayController.Instance.RoundIndex > 1)
        {
            _patrol = _startPatrol;
        }
    }

    public override void SetPathpoints(Vector3[] enemyPathPoints) =>
        _patrol = _startPatrol = new PatrolRoute(enemyPathPoints, _patrolStopTime);

    public override void SetMaxRange(float range)
    {
        AgressionStartRange = range;
        _aggressionRangeOverriden = true;
    }

    public bool HasPatrol() => _patrol.Exists;

    public bool IsPatrolling() => !HasTarget() && HasPatrol();

    public void MoveToNextPatrolStop() => _patrol.MoveToNextStop();

    public override Vector3 AnticipatePosition(float time)
    {
        var position = CharacterController.Position;
        if (!HasTarget())
        {
            return HasPatrol() ? AnticipatePatrolPosition(time) : position;
        }

        if (!ShouldMoveToTarget())
        {
            return position;
        }

        // The goal lies on the line from the target to the character, at the desired distance from
        // the target. With the target 10 metres off and a desired distance of 4, the goal is 6
        // metres ahead; a speed of 5 for one second counts as 4 metres, so the forecast stops
        // short of it. A longer time ends at the goal, not beyond.
        Vector3 goal = Vector3.MoveTowards(Target.GetPosition(true), position, GetDesiredDistanceToTarget());
        return Vector3.MoveTowards(position, goal, Movement.Speed * time * AnticipatedSpeedFactor);
    }

    protected override void CharacterAIEnabled()
    {
        // A round start enables an AI that is already listening.
        CharacterAIDisabled();
        // The base call comes after the disabling call above, which removes an earlier
        // subscription. Without that, a second enabling would make AgressionHappened run twice per
        // event.
        base.CharacterAIEnabled();
        GameplayController.Instance.OnAgressionAction += AgressionHappened;
    }

    protected override void CharacterAIDisabled()
    {
        base.CharacterAIDisabled();
        // The gameplay controller may already be gone when a character despawns.
        if (GameplayController.Instance.Exists())
        {
            GameplayController.Instance.OnAgressionAction -= AgressionHappened;
        }
    }

    /// <summary>
    /// A range given through SetMaxRange takes the weapon out of the sum: with a range of 5 and a
    /// weapon reaching 8, the result is 4.5 instead of 8.
    /// </summary>
    protected override float GetFindTargetRange() =>
        MathF.Max(AgressionStartRange * SearchRangeFactor, _aggressionRangeOverriden ? 0f : WeaponRange);

    protected override void AIUpdate() => MovementUpdate();

    protected virtual void MovementUpdate()
    {
        if (ShouldMoveToTarget())
        {
            Movement.AIGoTo(GetMoveToTargetPosition(), FullSpeed);
        }
        else if (IsPatrolling())
        {
            PatrolUpdate();
        }
        else if (Movement.IsMoving())
        {
            Movement.AIStop();
        }
    }

    /// <summary>
    /// An armed character also moves while inside the desired distance if its weapon has no valid
    /// target, for example to get round an obstacle. Without a weapon the comparison with false
    /// fails, and distance alone decides.
    /// </summary>
    private bool ShouldMoveToTarget() => HasTarget() && (CharacterController.WeaponController?.HasValidAttackTarget() == false
        || CharacterController.RenderedDistanceTo(Target) > GetDesiredDistanceToTarget());

    private float GetDesiredDistanceToTarget() =>
        CharacterController.HasWeapon ? WeaponRange * _desiredDistanceToAttackModifier : UnarmedAttackMetres;

    /// <summary>A point ahead of the target, so that a chaser cuts it off.</summary>
    private Vector3 GetMoveToTargetPosition()
    {
        var target = Target!;
        // A melee weapon with a range of 2 aims 1 metre ahead of the target, and a ranged one with
        // a minimum range of 2 aims (2 + 0.5) * 1.2 = 3 metres ahead.
        float ahead = CharacterController.WeaponController switch
        {
            null => StandOffMetres,
            { MaxRange: < MeleeRangeMetres } melee => melee.MaxRange / 2f,
            var ranged => (ranged.MinRange + StandOffMetres) * RangedStandOffFactor,
        };
        return target.GetPosition(true) + (target.GetDirection() * ahead);
    }

    private Vector3 AnticipatePatrolPosition(float time) => _patrol.Anticipate(CharacterController.Position, Movement.Speed, time);

    private void PatrolUpdate()
    {
        // The stop is timed only once the walker is near the point and standing still. When Wait
        // moves the route on, the next update finds a new CurrentPoint and sends the walker there.
        if (_patrol.IsAtCurrentPoint(CharacterController.Position) && !Movement.IsMoving())
        {
            _patrol.Wait(Runner.DeltaTime);
        }
        else if (!Movement.IsMovingTo(_patrol.CurrentPoint))
        {
            Movement.AIGoTo(_patrol.CurrentPoint, PatrolSpeedFactor);
        }
    }

    private void AgressionHappened(IAttackTarget attacker, IAttackTarget victim)
    {
        // If the victim is on this character's side, the attacker is the opponent; otherwise the
        // victim is.
        var opponent = victim.GetSide() == CharacterController.GetSide() ? attacker : victim;
        // A character that has a target is not distracted, and a _maxAggressionRange of zero means
        // no limit.
        if (HasTarget() || (_maxAggressionRange > 0f && CharacterController.RenderedDistanceTo(opponent) > _maxAggressionRange))
        {
            return;
        }

        if (CharacterController.RenderedDistanceTo(attacker) < AgressionStartRange
            || CharacterController.RenderedDistanceTo(victim) < AgressionStartRange)
        {
            // FindTarget keeps a held target without testing its range, so an opponent taken here
            // may stand beyond the normal search range.
            Target = opponent;
        }
    }
}
