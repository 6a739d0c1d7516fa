/*
 * Holds the on/off state and the target of a computer-controlled character, while subclasses
 * supply movement and search range. Entity state changes and round starts switch the AI on or off
 * through EntityStateChanged, and a rewind switches it off. While it is on, Tick calls AIUpdate on
 * the peer with state authority. Target is refreshed lazily by HasTarget, so code that needs a
 * current target must call that first rather than read the property.
 */
using System.Diagnostics.CodeAnalysis;

namespace Tocklers.Game.Combat;

/// <summary>Picks whom a computer-controlled character goes after. It only moves the character; the weapon aims by itself.</summary>
public abstract class AIController : TocklerNetworkBehaviour,
    ICharacterSpawned, IEntityStateChanged, IGameRewindStarted, IGameRoundStarted, IRecordNextRoundState
{
    private const float SmallestSearchMetres = 0.001f;

    [Authored] private int _targetRecalculationTicks = 12;

    /// <summary>
    /// The tick of the last refresh, so that several HasTarget calls in one tick share one result.
    /// </summary>
    private int _lastTargetCheckTick = -1;
    private int _lastTargetCalculationTick;
    private bool _forceDisabled;

    public CharacterController CharacterController { get; private set; } = null!;

    /// <summary>Whether a target must be in sight to be taken.</summary>
    [Authored] public bool RequireLineOfSight { get; private set; } = true;

    public bool AIEnabled { get; private set; }

    public IAttackTarget? Target { get; protected set; }

    /// <summary>Level enemies, and the stand-in for a missing arena opponent on the peer that owns it.</summary>
    private bool IsComputerControlled => CharacterController.CharacterType switch
    {
        CharacterType.AI => true,
        CharacterType.PLAYER => CharacterController.GetSide() == CharacterSide.ENEMY && HasStateAuthority,
        _ => false,
    };

    public virtual void CharacterSpawned(CharacterController characterController)
    {
        CharacterController = characterController;
        GameRoundStarted();

        // Spreads the searches of a crowd over different ticks.
        _targetRecalculationTicks += Rng.Range(-3, 3);
    }

    public void EntityStateChanged(TocklerEntityController entity)
    {
        // A rewind must not switch the AI back on, and NONE leaves it as it was.
        if (Clock.IsRewinding() || entity.State == EntityState.NONE)
        {
            return;
        }

        if (entity.State != EntityState.ALIVE)
        {
            CharacterAIDisabled();
        }
        else if (IsComputerControlled)
        {
            CharacterAIEnabled();
        }
    }

    public override void Tick()
    {
        if (AIEnabled && HasStateAuthority && !Clock.IsRewinding())
        {
            AIUpdate();
        }
    }

    public virtual void RewindStarted(float rewindTarget) => CharacterAIDisabled();

    /// <summary>
    /// Replays the current state as if it had just changed, which switches the AI on again after a
    /// rewind had disabled it.
    /// </summary>
    public virtual void GameRoundStarted() => EntityStateChanged(CharacterController);

    public abstract void RecordNextRoundState();

    public abstract void SetPathpoints(Vector3[] enemyPathPoints);

    public abstract void SetMaxRange(float range);

    /// <summary>Where the character is expected to be in <paramref name="time"/> seconds.</summary>
    public abstract Vector3 AnticipatePosition(float time);

    public void IgnoreLOS(bool ignore) => RequireLineOfSight = !ignore;

    public void ForceDisableAiController()
    {
        // The flag outlasts this call: CharacterAIEnabled reads it, so a later round start or
        // state change leaves AIEnabled false.
        _forceDisabled = true;
        CharacterAIDisabled();
    }

    [MemberNotNullWhen(true, nameof(Target))]
    public bool HasTarget()
    {
        if (AIEnabled && _lastTargetCheckTick != Runner.Tick)
        {
            _lastTargetCheckTick = Runner.Tick;
            RefreshTarget();
        }

        return AIEnabled && Target.Exists();
    }

    protected abstract void AIUpdate();

    protected abstract float GetFindTargetRange();

    protected virtual void CharacterAIEnabled() => AIEnabled = !_forceDisabled;

    protected virtual void CharacterAIDisabled() => AIEnabled = false;

    /// <summary>The first opponent in spawn order that is in range and sight, or is the one already held.</summary>
    protected virtual IAttackTarget? FindTarget()
    {
        float range = GetFindTargetRange();
        // A range of practically zero means that no search is wanted, and it gives up a held
        // target as well.
        if (range < SmallestSearchMetres)
        {
            return null;
        }

        var searcher = CharacterController.Searching();
        foreach (var candidate in GameplayController.Instance.AttackTargets)
        {
            // The held target needs no range or sight test, only CanAttack, so it is not lost by
            // stepping behind cover. It has no priority, though: a candidate earlier in the list
            // that is noticed replaces it.
            if (searcher.CanAttack(candidate) && (candidate == Target || Notices(candidate, searcher.LatestDistanceTo(candidate), range)))
            {
                return candidate;
            }
        }

        return null;
    }

    private bool Notices(IAttackTarget candidate, float distance, float range)
    {
        // Distance is tested first, so no line of sight is worked out for candidates out of range.
        return distance <= range && (!RequireLineOfSight || CharacterController.HasLineOfSight(candidate, distance));
    }

    private void RefreshTarget()
    {
        // With an interval of 12 and a search at tick 100, the next one can run at tick 113, the
        // first above 112.
        if (Runner.Tick > _lastTargetCalculationTick + _targetRecalculationTicks)
        {
            _lastTargetCalculationTick = Runner.Tick;
            Target = FindTarget();
        }
        else if (!Target.Exists() || !Target.IsActiveAttackTarget())
        {
            // Between searches a lost target is only dropped. The character stays without one
            // until the next search is due or a subclass sets Target.
            Target = null;
        }
    }
}
