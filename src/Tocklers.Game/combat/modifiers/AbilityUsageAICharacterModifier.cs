namespace Tocklers.Game.Combat;

/// <summary>Changes how often, and how many times, an enemy may cast.</summary>
public sealed class AbilityUsageAICharacterModifier : AICharacterModification
{
    [Authored] private float _cooldown = 5f;
    [Authored] private int _maxUses;

    public override void Apply(CharacterController character)
    {
        var ability = Require(character.ActiveAbility, character);
        ability.SetCooldown(_cooldown);
        ability.SetMaxUses(_maxUses);
    }
}
