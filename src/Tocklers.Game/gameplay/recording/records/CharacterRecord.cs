namespace Tocklers.Game.Gameplay;

/// <summary>One event of a character's run.</summary>
public abstract class CharacterRecord(float time)
{
    /// <summary>The round time at which it applies.</summary>
    public float Time { get; } = time;

    /// <summary>Whether a clone playing forwards has come to this record.</summary>
    public virtual bool IsDue(CharacterController character, float currentTime) => currentTime >= Time;

    public abstract void ApplyRecord(CharacterController character);
}
