namespace Quarnex;

/// <summary>A named curve, stretched so that progress 1 is its last key.</summary>
public sealed class CustomEasingFunction
{
    [Authored] public string Name { get; init; } = null!;
    [Authored] public Curve EasingCurve { get; init; } = null!;

    public float Interpolate(float progress) => EasingCurve.Evaluate(progress * EasingCurve.Keys[^1].X);
}
