namespace Tocklers.Game.Gameplay;

/// <summary>Where a character stood, and which way it faced, at one round time.</summary>
public readonly record struct PositionRecord(float Time, Vector3 Position, float Yaw)
{
    private const float SameMomentSeconds = 1e-5f;

    /// <summary>The pose at a time between this sample and a neighbour, which may be earlier or later.</summary>
    public PositionRecord Towards(PositionRecord neighbour, float time)
    {
        var span = neighbour.Time - Time;
        if (MathF.Abs(span) <= SameMomentSeconds || MathF.Abs(time - Time) <= SameMomentSeconds)
        {
            return this;
        }

        var share = Maths.Clamp01((time - Time) / span);
        return new PositionRecord(time, Vector3.Lerp(Position, neighbour.Position, share), Maths.LerpAngle(Yaw, neighbour.Yaw, share));
    }
}
