namespace Tocklers.Game.Gameplay;

/// <summary>A level item with a rule of its own for how it sits in the level.</summary>
public abstract class SmartLevelObject : Component
{
    private const float QuarterTurnDegrees = 90f;

    public abstract void BeSmart();

    /// <summary>The nearest multiple of a step; halves go to the even multiple.</summary>
    protected static float Snap(float value, float step) => step * MathF.Round(value / step);

    protected void SnapToQuarterTurn() =>
        Transform.Rotation = Quaternion.Euler(0f, Snap(Transform.EulerAngles.Y, QuarterTurnDegrees), 0f);
}
