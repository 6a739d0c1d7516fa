namespace Tocklers.Game.Gameplay;

/// <summary>A shot of a character's second kind that has landed; a rewind flies it home.</summary>
public sealed class Projectile2Record(float time, Flight flight) : CharacterRecord(time)
{
    public override void ApplyRecord(CharacterController character) =>
        character.WeaponController?.SpawnProjectile2Rewinding(flight);
}
