namespace Tocklers.Game.Combat;

/// <summary>Replaces an enemy's maximum health; its power still scales it.</summary>
public sealed class HealthAICharacterModification : AICharacterModification
{
    [Authored] private float _health;

    public override void Apply(CharacterController character) =>
        character.HealthController.SetMaxHealth(_health, scaleWithPower: true);
}
