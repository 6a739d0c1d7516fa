/*
 * Goes through the attack targets on each decision and agrees at the first one that can be
 * attacked, lies between _minRange and the reach, and is in the weapon's sight.
 */
namespace Tocklers.Game.Combat;

/// <summary>Casts when an opponent is in reach and in sight.</summary>
public sealed class OffensiveAIAbilityTrigger : AiAbilityTrigger
{
    [Authored] private float _range = 2f;
    [Authored] private float _minRange;
    [Authored] private bool _useIfWeaponAttacking = true;

    protected override bool MakeDecision()
    {
        var weapon = CharacterController.WeaponController;
        if (!_useIfWeaponAttacking && weapon?.HasValidAttackTarget() == true)
        {
            return false;
        }

        float reach = MathF.Max(weapon?.MaxRange ?? 0f, _range);
        foreach (var candidate in GameplayController.Instance.AttackTargets)
        {
            float distance = CharacterController.LatestDistanceTo(candidate);
            // The cheaper distance limits come before the sight test, which is skipped for a
            // character without a weapon.
            if (CharacterController.CanAttack(candidate)
                && distance >= _minRange
                && distance <= reach
                && (weapon is null || weapon.HasLineOfSight(candidate, distance)))
            {
                return true;
            }
        }

        return false;
    }
}
