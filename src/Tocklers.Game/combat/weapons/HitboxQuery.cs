namespace Tocklers.Game.Combat;

/// <summary>Finds the attack targets of one side inside a sphere. Each result is valid until the next query.</summary>
public sealed class HitboxQuery
{
    private const int Capacity = 20;

    private readonly Collider[] _hits = new Collider[Capacity];
    private readonly IAttackTarget[] _targets = new IAttackTarget[Capacity];

    /// <summary>What the shots of a side stop at and can hit.</summary>
    public static CollisionConfiguration ShotCollision(CharacterSide side) => side == CharacterSide.ENEMY
        ? TocklerConfiguration.Instance.ProjectileCollisionEnemy
        : TocklerConfiguration.Instance.ProjectileCollision;

    public static IAttackTarget? TargetOf(Collider collider) => collider.GetComponent<HitboxController>()?.Target;

    public ReadOnlySpan<IAttackTarget> OpponentsOf(CharacterSide side, Vector3 center, float radius)
    {
        int hitCount = Physics.OverlapSphere(center, radius, _hits, ShotCollision(side).Target);
        int targetCount = 0;
        foreach (var hit in _hits.AsSpan(0, hitCount))
        {
            if (TargetOf(hit) is { } target)
            {
                _targets[targetCount++] = target;
            }
        }

        return _targets.AsSpan(0, targetCount);
    }

    public ReadOnlySpan<IAttackTarget> FriendsOf(CharacterSide side, Vector3 center, float radius) =>
        OpponentsOf(side == CharacterSide.ENEMY ? CharacterSide.PLAYER : CharacterSide.ENEMY, center, radius);

    public void StrikeAll(TocklerEntityController attacker, Vector3 center, float radius, float damage)
    {
        foreach (var opponent in OpponentsOf(attacker.GetSide(), center, radius))
        {
            attacker.Strike(opponent, damage);
        }
    }

    /// <summary>Strikes every opponent in the sphere and shakes the camera.</summary>
    public void Explode(TocklerEntityController attacker, Vector3 center, float radius, float damage)
    {
        StrikeAll(attacker, center, radius, damage);
        FeedbackManager.Instance.ExplosionHappened(damage, center, radius, attacker.GetSide());
    }
}
