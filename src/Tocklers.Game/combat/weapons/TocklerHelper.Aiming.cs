namespace Tocklers.Game.Foundations;

public static partial class TocklerHelper
{
    private const float PointBlankMetres = 0.7f;

    /// <summary>Where a shot that is not aimed at anyone ends, and whom it happens to hit there.</summary>
    public static Vector3 GetProjectileTarget(CharacterController shooter, Vector3 direction, float range, out IAttackTarget? target)
    {
        var collision = HitboxQuery.ShotCollision(shooter.GetSide());
        var origin = shooter.GetMidPosition(false);

        // A ray misses a body that it starts in.
        if (Physics.OverlapSphere(origin, PointBlankMetres, OneCollider, collision.Target) > 0)
        {
            target = HitboxQuery.TargetOf(OneCollider[0]);
            return OneCollider[0].ClosestPoint(origin);
        }

        if (Physics.Raycast(origin, direction.Normalized, out var hit, range, collision.Collision))
        {
            target = collision.IsTarget(hit.Collider.SceneObject.Layer) ? HitboxQuery.TargetOf(hit.Collider) : null;
            return hit.Point;
        }

        target = null;
        return origin + (direction.Normalized * range);
    }
}
