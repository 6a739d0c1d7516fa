namespace Tocklers.Game.Combat;

/// <summary>The few rules that weapons, abilities and the AI all share.</summary>
public static class CombatRules
{
    private const float AlwaysInSightMetres = 1f;
    private const float HalfTurnDegrees = 180f;
    private const float LandingSearchMetres = 50f;

    /// <summary>Hurts a target that can still be hit, and tells the AI about the fight.</summary>
    public static void Strike(this TocklerEntityController attacker, IAttackTarget? target, float damage)
    {
        if (!target.Exists() || !target.IsActiveAttackTarget())
        {
            return;
        }

        target.ApplyDamage(attacker, damage);
        GameplayController.Instance.AggressionHappened((IAttackTarget)attacker, target);
    }

    /// <summary>Heals a wounded target by what the healer deals in <paramref name="seconds"/>, times the modifier.</summary>
    public static void Heal(this CharacterController healer, IAttackTarget? target, float seconds, float modifier)
    {
        if (target.Exists() && target.CanBeHealed())
        {
            target.ApplyHeal(healer, healer.DamagePerSecond * seconds * modifier);
        }
    }

    public static bool CanAttack(this TocklerEntityController attacker, IAttackTarget target) =>
        target.IsActiveAttackTarget() && target.GetSide() != attacker.GetSide();

    /// <summary>The entity as it weighs every target of the match in turn, with what it would otherwise ask of itself for each.</summary>
    public static Searcher Searching(this TocklerEntityController entity) => new(entity.GetSide(), entity.GetPosition(false));

    /// <summary>Whether no obstacle stands between the eyes of the two, who are <paramref name="distance"/> apart.</summary>
    public static bool CanSee(this TocklerEntityController viewer, IAttackTarget target, float distance)
    {
        var eyes = viewer.GetEyesPosition(true);
        var obstacles = TocklerConfiguration.Instance.ObstacleCollision.Collision;
        return distance < AlwaysInSightMetres
            || !Physics.Raycast(eyes, (target.GetEyesPosition(true) - eyes).Normalized, out _, distance, obstacles);
    }

    /// <summary>Whether the target is a wounded friend of one of the given types; an empty list allows every type.</summary>
    public static bool CanHeal(this CharacterController healer, IAttackTarget target, List<EntityType> types) =>
        !ReferenceEquals(healer, target) && target.CanBeHealed() && target.GetSide() == healer.GetSide() && HasAnyType(target, types);

    public static float LatestDistanceTo(this TocklerEntityController entity, IAttackTarget target) =>
        Vector3.Distance(entity.GetPosition(false), target.GetPosition(false));

    public static float RenderedDistanceTo(this TocklerEntityController entity, IAttackTarget target) =>
        Vector3.Distance(entity.GetPosition(true), target.GetPosition(true));

    /// <summary>Whether <paramref name="offset"/> points at most <paramref name="degrees"/> away from a unit direction.</summary>
    public static bool IsWithinAngle(Vector3 forward, Vector3 offset, float degrees) =>
        Vector3.Dot(offset.Normalized, forward) >= MathF.Cos(MathF.Min(degrees, HalfTurnDegrees) * Maths.DegToRad);

    /// <summary>Where a lobbed shot aimed at <paramref name="point"/> comes down: on the nearest walkable ground.</summary>
    public static Vector3 LandingPoint(Vector3 point) => NavmeshUtils.GetClosestNavmeshPosition(point, LandingSearchMetres);

    /// <summary>An entity's side and latest position, which stay the same while it goes through the targets.</summary>
    public readonly record struct Searcher(CharacterSide Side, Vector3 Position)
    {
        /// <summary>The same as <see cref="CombatRules.CanAttack"/> for the entity.</summary>
        public bool CanAttack(IAttackTarget target) => target.IsActiveAttackTarget() && target.GetSide() != Side;

        /// <summary>The same as <see cref="CombatRules.LatestDistanceTo"/> for the entity.</summary>
        public float LatestDistanceTo(IAttackTarget target) => Vector3.Distance(Position, target.GetPosition(false));
    }

    private static bool HasAnyType(IAttackTarget target, List<EntityType> types)
    {
        var targetTypes = target.GetEntityTypes();
        for (int i = 0; i < targetTypes.Count; i++)
        {
            if (types.Contains(targetTypes[i]))
            {
                return true;
            }
        }

        return types.Count == 0;
    }
}
