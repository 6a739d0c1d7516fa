namespace Tocklers.Game.Combat;

/// <summary>Makes an enemy bigger or smaller.</summary>
public sealed class SizeAICharacterModification : AICharacterModification
{
    [Authored] private float _size = 1.3f;

    public override void Apply(CharacterController character) => character.Transform.LocalScale = new Vector3(_size);
}
