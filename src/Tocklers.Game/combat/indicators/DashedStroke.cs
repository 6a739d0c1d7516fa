namespace Tocklers.Game.Combat;

/// <summary>How a dashed line is drawn on the ground. Lengths are in metres.</summary>
public readonly record struct DashedStroke(float Width, float DashLength, float GapLength, float Height = 0, int SegmentsPerDash = 1)
{
    private const float Tiny = 1e-6f;

    public float Period => MathF.Max(0, GapLength) + DashLength;

    public bool IsVisible => Width > Tiny && DashLength > Tiny;

    /// <summary>Where the pattern stands after <paramref name="length"/> metres, so that the next piece carries it on.</summary>
    public float PhaseAfter(float phase, float length) => Math.Clamp(Maths.Repeat(Maths.Repeat(phase, Period) + length, Period), 0, Period);

    /// <summary>The stretches of a line that are drawn, when the pattern is <paramref name="phase"/> metres along at its start.</summary>
    public IEnumerable<(float From, float To)> Dashes(float length, float phase)
    {
        for (var start = -Maths.Repeat(phase, Period); start < length - Tiny; start += Period)
        {
            var (from, to) = (MathF.Max(0, start), MathF.Min(length, start + DashLength));
            if (to - from > Tiny)
            {
                yield return (from, to);
            }
        }
    }
}
