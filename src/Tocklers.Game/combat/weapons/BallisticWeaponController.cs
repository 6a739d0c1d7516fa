namespace Tocklers.Game.Combat;

/// <summary>Lobs its shots over walls, to the ground where the target is about to be.</summary>
public sealed class BallisticWeaponController : BasicCharacterWeaponController
{
    /// <summary>A player may change course, so the shot leads by less than the whole way.</summary>
    private const float LeadFactor = 0.85f;

    [Authored] private bool _anticipate = true;

    public override bool HasLineOfSight(IAttackTarget attackTarget, float distance) => true;

    protected override Vector3 GetProjectileEndPosition(Vector3 position)
    {
        if (!HasValidAttackTarget())
        {
            return CombatRules.LandingPoint(position);
        }

        var point = position.WithY(AttackTarget.GetPosition(false).Y);
        if (!_anticipate || !AttackTarget.IsMoving())
        {
            return point;
        }

        var shooter = Entity.GetPosition(false);
        var ahead = Anticipate(AttackTarget, point, CalculateProjectileFlightTime(Vector3.Distance(shooter, point)));
        return CombatRules.LandingPoint(shooter + (ahead - shooter).ClampLength(MaxRange));
    }

    private static Vector3 Anticipate(IAttackTarget target, Vector3 point, float flightSeconds)
    {
        // Playable characters carry an AI too, but it only knows their route while it drives them.
        if (target is CharacterController { AIController: { AIEnabled: true } ai })
        {
            return ai.AnticipatePosition(flightSeconds);
        }

        var lead = target.GetVelocity() * (flightSeconds * LeadFactor);
        return point + new Vector3(lead.X, 0f, lead.Y);
    }
}
