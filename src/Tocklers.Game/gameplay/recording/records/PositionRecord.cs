namespace Tocklers.Game.Gameplay;

/// <summary>Where a character stood, and which way it faced, at one round time.</summary>
public readonly record struct PositionRecord(float Time, Vector3 Position, float Yaw)
{
    private const float SameMomentSeconds = 1e-5f;

    private Quaternion Rotation => Quaternion.Euler(0f, Yaw, 0f);

    /// <summary>Moves a clone along its path towards the next sample; the clone turns by itself.</summary>
    public void ApplyRecord(CharacterController character, float currentTime, PositionRecord? nextRecord)
    {
        if (character.State == EntityState.ALIVE)
        {
            character.Transform.Position = PositionAt(currentTime, nextRecord);
        }
    }

    /// <summary>Walks a character back towards the sample before this one, facing as it faced then.</summary>
    public void ApplyRecordRewinding(CharacterController character, float currentTime, PositionRecord? earlierRecord)
    {
        if (character.State == EntityState.ALIVE)
        {
            character.Transform.Position = PositionAt(currentTime, earlierRecord);
            character.Transform.Rotation = RotationAt(currentTime, earlierRecord);
        }
    }

    /// <summary>Moves a clone along its path and turns it as it turned in its live round.</summary>
    public void ApplyPositionRecordWithRotation(CharacterController character, float currentTime, PositionRecord? nextRecord)
    {
        if (character.State == EntityState.ALIVE)
        {
            character.Transform.Position = PositionAt(currentTime, nextRecord);
            character.Transform.Rotation = RotationAt(currentTime, nextRecord);
        }
    }

    private Vector3 PositionAt(float currentTime, PositionRecord? neighbour) =>
        ShareTowards(currentTime, neighbour) is { } share ? Vector3.Lerp(Position, neighbour!.Value.Position, share) : Position;

    private Quaternion RotationAt(float currentTime, PositionRecord? neighbour) =>
        ShareTowards(currentTime, neighbour) is { } share ? Quaternion.Lerp(Rotation, neighbour!.Value.Rotation, share) : Rotation;

    // Samples of one moment, or a time on this sample, set it as it stands rather than divide by nothing.
    private float? ShareTowards(float currentTime, PositionRecord? neighbour)
    {
        if (neighbour is not { } other
            || MathF.Abs(currentTime - Time) <= SameMomentSeconds
            || MathF.Abs(other.Time - Time) <= SameMomentSeconds)
        {
            return null;
        }

        return Maths.Clamp01((currentTime - Time) / (other.Time - Time));
    }
}
