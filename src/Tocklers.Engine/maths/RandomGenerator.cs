/*
 * Next is the only source of randomness here, and each call steps the one 64-bit state, so a
 * result depends on the seed and on how many draws came before it. Calling Seed starts the
 * sequence again.
 */
namespace Tocklers.Engine;

/// <summary>A seeded generator (SplitMix64) that gives the same numbers on every machine.</summary>
public sealed class RandomGenerator(int seed)
{
    private ulong _state = (ulong)seed;

    /// <summary>A number in [0, 1).</summary>
    public float Value => (Next() >> 40) / (float)(1 << 24);

    public Vector2 InsideUnitCircle
    {
        get
        {
            (float sin, float cos) = MathF.SinCos(Value * MathF.Tau);
            // Without the square root the points would crowd at the centre. With it, a quarter of
            // them fall within radius 0.5, which holds a quarter of the area.
            return new Vector2(cos, sin) * MathF.Sqrt(Value);
        }
    }

    public Vector3 InsideUnitSphere
    {
        get
        {
            Vector3 point;
            do
            {
                // Points outside the ball are drawn again, as are those shorter than 0.001, which
                // leaves OnUnitSphere a length it can normalize.
                point = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            }
            while (point.LengthSquared() is > 1f or < 1e-6f);
            return point;
        }
    }

    public Vector3 OnUnitSphere => InsideUnitSphere.Normalized;

    public void Seed(int value) => _state = (ulong)value;

    /// <summary>Excludes <paramref name="max"/>; an empty range gives <paramref name="min"/>.</summary>
    public int Range(int min, int max) => max <= min ? min : (int)(min + (long)(Next() % (ulong)((long)max - min)));

    public float Range(float min, float max) => min + (max - min) * Value;

    private ulong Next()
    {
        ulong bits = _state += 0x9E3779B97F4A7C15;
        bits = (bits ^ (bits >> 30)) * 0xBF58476D1CE4E5B9;
        bits = (bits ^ (bits >> 27)) * 0x94D049BB133111EB;
        return bits ^ (bits >> 31);
    }
}
