namespace Tocklers.Game.Combat;

/// <summary>Replaces an enemy's damage per second; its power still scales it.</summary>
public sealed class DamageAICharacterModification : AICharacterModification
{
    [Authored] private float _dps;

    public override void Apply(CharacterController character) => character.SetDamagePerSecond(_dps, scaleWithPower: true);
}
