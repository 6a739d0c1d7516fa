/*
 * Evaluate finds the two keys around a time, and Between joins them with a cubic whose end slopes
 * come from Tangent. The constructor checks nothing, so code that bypasses Read must itself supply
 * at least one key and strictly rising times.
 */
namespace Tocklers.Engine;

/// <summary>A smooth line through authored (time, value) keys that never overshoots them; level beyond the ends.</summary>
public sealed class Curve(params Vector2[] keys) : IContentValue<Curve>
{
    public static Curve Linear { get; } = new(Vector2.Zero, Vector2.One);

    public IReadOnlyList<Vector2> Keys => keys;

    public static Curve Read(ContentNode node)
    {
        var keys = node.As<Vector2[]>();
        // Equal times are refused as well, since Slope divides by the time difference.
        bool rising = keys.Zip(keys.Skip(1)).All(pair => pair.First.X < pair.Second.X);
        return keys.Length > 0 && rising ? new Curve(keys) : throw node.Error("a curve needs [time, value] keys with rising times");
    }

    public float Evaluate(float time)
    {
        if (time <= keys[0].X)
        {
            return keys[0].Y;
        }

        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].X)
            {
                return Between(i - 1, time);
            }
        }

        return keys[^1].Y;
    }

    private float Between(int index, float time)
    {
        Vector2 from = keys[index];
        Vector2 span = keys[index + 1] - from;
        float t = (time - from.X) / span.X;
        // The bends measure how far each end's tangent departs from the straight chord. Their
        // weight t * (1 - t) is zero at both keys, so the curve meets them exactly.
        float bendIn = Tangent(index) * span.X - span.Y;
        float bendOut = span.Y - Tangent(index + 1) * span.X;
        return from.Y + t * span.Y + t * (1f - t) * ((1f - t) * bendIn + t * bendOut);
    }

    private float Tangent(int index)
    {
        float before = Slope(Math.Max(index - 1, 0));
        float after = Slope(Math.Min(index, keys.Length - 2));
        // The harmonic mean leans to the flatter side: slopes 1 and 3 give 1.5. At a peak, dip or
        // level stretch the tangent is 0, which prevents overshoot. An end key uses its only slope
        // twice.
        return before * after > 0f ? 2f * before * after / (before + after) : 0f;
    }

    private float Slope(int index) => (keys[index + 1].Y - keys[index].Y) / (keys[index + 1].X - keys[index].X);
}
