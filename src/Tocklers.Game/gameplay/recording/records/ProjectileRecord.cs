namespace Tocklers.Game.Gameplay;

/// <summary>A shot that has landed; a rewind flies it home.</summary>
public sealed class ProjectileRecord(float time, Vector3 start, Vector3 end, IAttackTarget? target) : CharacterRecord(time)
{
    public override void ApplyRecord(CharacterController character) =>
        character.WeaponController?.SpawnProjectileRewinding(start, end, target);
}
