namespace Tocklers.Game.Gameplay;

/// <summary>An attack animation, stamped with its end, which is where a rewind meets it first.</summary>
public sealed class AttackAnimationRecord(float startTime, float interval) : CharacterRecord(startTime + interval)
{
    public override void ApplyRecord(CharacterController character) => character.VisualController.Attack(interval);
}
