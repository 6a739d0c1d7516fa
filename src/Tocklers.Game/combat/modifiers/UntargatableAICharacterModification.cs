namespace Tocklers.Game.Combat;

/// <summary>Puts an enemy out of reach of every weapon and ability.</summary>
public sealed class UntargatableAICharacterModification : AICharacterModification
{
    public override void Apply(CharacterController character) => character.SetUntargetable(true);
}
