namespace Tocklers.Game.Gameplay;

/// <summary>A cast of the active ability, which the clone repeats.</summary>
public sealed class AbilityCastedRecord(float time) : CharacterRecord(time)
{
    private const float LongestWaitSeconds = 0.5f;

    // A clone casts up to a frame late, so its cooldown ends late too. A cast made the moment the cooldown ended waits for that.
    public override bool IsDue(CharacterController character, float currentTime)
    {
        return base.IsDue(character, currentTime)
            && character.ActiveAbility?.GetCurrentAbilityCooldown() is not (> 0f and <= LongestWaitSeconds);
    }

    public override void ApplyRecord(CharacterController character) => character.ActiveAbility?.AbilityClicked();
}
