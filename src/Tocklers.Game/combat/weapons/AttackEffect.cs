namespace Tocklers.Game.Combat;

/// <summary>Something that a projectile leaves behind where it lands, beyond the hit itself.</summary>
public abstract class AttackEffect : Asset
{
    public abstract IAttackEffector CreateEffect(Vector3 position, BaseCharacterWeaponController weapon);
}
