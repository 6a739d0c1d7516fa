namespace Tocklers.Engine;

/// <summary>The look of time running backwards, laid over the world but not over the interface.</summary>
public sealed class ScreenEffect : Registered<ScreenEffect>
{
    public static float CurrentWeight => Running is [.., var latest] ? Maths.Clamp01(latest.Weight) : 0;

    [Authored] public float Weight { get; set; } = 1;
}
