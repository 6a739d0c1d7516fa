/*
 * Remembers the nearest attackable opponent of each search, so that one which dies before the next
 * decision still sets off the cast while it lies within _kamikazeMaxRange. In other cases the
 * search runs afresh and the tighter _kamikazeRange applies.
 */
namespace Tocklers.Game.Combat;

/// <summary>Casts within touching distance of the nearest opponent, even if that one has only just fallen.</summary>
public sealed class KamikazeAbilityAITrigger : AiAbilityTrigger
{
    [Authored] private float _kamikazeRange = 1f;
    [Authored] private float _kamikazeMaxRange = 1.5f;

    private IAttackTarget? _currentTarget;

    protected override bool MakeDecision() => IsBesideFallenTarget() || FindTargetAndDecideKamikaze();

    private bool IsBesideFallenTarget() =>
        _currentTarget is TocklerEntityController { IsDespawned: false, State: EntityState.DEAD }
        && CharacterController.RenderedDistanceTo(_currentTarget) < _kamikazeMaxRange;

    private bool FindTargetAndDecideKamikaze()
    {
        _currentTarget = null;
        float nearest = float.MaxValue;
        foreach (var candidate in GameplayController.Instance.AttackTargets)
        {
            float distance = CharacterController.RenderedDistanceTo(candidate);
            if (distance <= nearest && CharacterController.CanAttack(candidate))
            {
                _currentTarget = candidate;
                nearest = distance;
            }
        }

        // Without an attackable candidate, nearest is still float.MaxValue and the answer is no.
        return nearest <= _kamikazeRange;
    }
}
