namespace Tocklers.Game.Combat;

/// <summary>Changes from how far away an enemy comes for the player, and whether it has to see them.</summary>
public sealed class AggresionAICharacterModification : AICharacterModification
{
    [Authored] private float _range = 250f;
    [Authored] private bool _ignoreLOS = true;

    public override void Apply(CharacterController character)
    {
        var ai = Require(character.AIController, character);
        ai.SetMaxRange(_range);
        if (_ignoreLOS)
        {
            ai.IgnoreLOS(true);
        }
    }
}
