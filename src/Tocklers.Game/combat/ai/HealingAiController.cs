/*
 * Takes the first friend in list order that CanHeal accepts within the larger of aggression and
 * weapon range, without a sight test; the base search for opponents runs only when there is none.
 */
namespace Tocklers.Game.Combat;

/// <summary>Goes to a wounded friend before it goes after an opponent.</summary>
public sealed class HealingAiController : BasicAiController
{
    [Authored] private List<EntityType> _healTargetTypes = [];

    protected override IAttackTarget? FindTarget()
    {
        float range = MathF.Max(AgressionStartRange, WeaponRange);
        foreach (var friend in GameplayController.Instance.AttackTargets)
        {
            if (CharacterController.CanHeal(friend, _healTargetTypes) && CharacterController.RenderedDistanceTo(friend) <= range)
            {
                return friend;
            }
        }

        return base.FindTarget();
    }
}
