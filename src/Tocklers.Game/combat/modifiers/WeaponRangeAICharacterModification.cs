namespace Tocklers.Game.Combat;

/// <summary>Replaces the range of an enemy's weapon, a turret's included.</summary>
public sealed class WeaponRangeAICharacterModification : AICharacterModification
{
    [Authored] private float _range;

    public override void Apply(CharacterController character) =>
        Require(character.GetComponentInChildren<BaseWeaponController>(), character).OverrideRange(_range);
}
