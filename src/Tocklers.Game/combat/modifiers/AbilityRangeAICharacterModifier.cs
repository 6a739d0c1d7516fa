namespace Tocklers.Game.Combat;

/// <summary>Changes the reach and the size of an enemy's volley.</summary>
public sealed class AbilityRangeAICharacterModifier : AICharacterModification
{
    [Authored] private float _range;
    [Authored] private int _projectileCount;

    public override void Apply(CharacterController character)
    {
        var ability = Require(character.ActiveAbility, character);
        ability.SetRange(_range);
        ability.SetProjectileCount(_projectileCount);
    }
}
