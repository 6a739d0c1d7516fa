namespace Tocklers.Game.Gameplay;

/// <summary>A shot that has landed; a rewind flies it home.</summary>
public sealed class ProjectileRecord(float time, Flight flight) : CharacterRecord(time)
{
    public override void ApplyRecord(CharacterController character) =>
        character.WeaponController?.SpawnProjectileRewinding(flight);
}
