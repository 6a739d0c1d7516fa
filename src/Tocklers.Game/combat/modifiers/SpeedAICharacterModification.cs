/*
 * Sets an enemy's speed once and, where a ramp is authored, runs a routine that raises it in steps
 * while the match runs.
 */
namespace Tocklers.Game.Combat;

/// <summary>Replaces an enemy's speed, and may raise it with the time since the enemy spawned.</summary>
public sealed class SpeedAICharacterModification : AICharacterModification
{
    private const float RampStepSeconds = 0.336f;

    [Authored] private float _speed = 3f;
    [Authored] private float _timeToMaxSpeed;
    [Authored] private float _maxSpeed = 3f;

    public override void Apply(CharacterController character)
    {
        var movement = Require(character.MovementController, character);
        movement.SetOverridenSpeed(_speed);
        // With the defaults both speeds are 3, so no ramp starts. The check on the time also keeps
        // zero out of the division in the routine.
        if (_maxSpeed > _speed && _timeToMaxSpeed > 0f)
        {
            character.StartRoutine(ApplySpeedIncrease(character, movement));
        }
    }

    private IEnumerator<Wait> ApplySpeedIncrease(CharacterController character, CharacterMovementController movement)
    {
        while (GameplayController.Running)
        {
            yield return Wait.RealSeconds(RampStepSeconds);

            var clock = GameplayTimeController.Instance;
            if (character is { IsDespawned: false, State: EntityState.ALIVE } && !clock.IsRewinding() && !clock.IsPaused())
            {
                // Progress is read from the round clock rather than counted up, so skipped steps
                // lose nothing: 4 s after the spawn, with a time of 10 and speeds 3 and 5, it is
                // 0.4 and the speed 3.8.
                float progress = (clock.CurrentRoundTime - character.SpawnedTime) / _timeToMaxSpeed;
                movement.SetOverridenSpeed(Maths.Lerp(_speed, _maxSpeed, progress));
            }
        }
    }
}
