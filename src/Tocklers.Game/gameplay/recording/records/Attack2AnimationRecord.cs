namespace Tocklers.Game.Gameplay;

/// <summary>An attack animation of the second kind, stamped with its end.</summary>
public sealed class Attack2AnimationRecord(float startTime, float interval) : CharacterRecord(startTime + interval)
{
    public override void ApplyRecord(CharacterController character) => character.VisualController.Attack2(interval);
}
