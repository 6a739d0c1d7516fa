/*
 * Collects stateless helpers for blending, wrapping, smoothing and noise. Repeat is the base of
 * the cyclic ones, DeltaAngle and PingPong, while Clamp01 keeps the blends between their end
 * points. SmoothDamp leaves its state with the caller, who must pass the same velocity variable on
 * every call.
 */
namespace Tocklers.Engine;

/// <summary>Scalar helpers, all in 32-bit floats. Angles are degrees.</summary>
public static class Maths
{
    public const float DegToRad = MathF.PI / 180f;
    public const float RadToDeg = 180f / MathF.PI;

    public static float Clamp01(float value) => Math.Clamp(value, 0f, 1f);

    public static float Lerp(float from, float to, float t) => LerpUnclamped(from, to, Clamp01(t));

    public static float LerpUnclamped(float from, float to, float t) => from + (to - from) * t;

    /// <summary>
    /// An empty range gives 0 instead of a division by zero. A descending range works too: 10 to 0
    /// at 4 gives 0.6.
    /// </summary>
    public static float InverseLerp(float from, float to, float value) => from == to ? 0f : Clamp01((value - from) / (to - from));

    /// <summary>
    /// Lands exactly on the target once it is within reach, so repeated steps don't swing around
    /// it.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + (target > current ? maxDelta : -maxDelta);

    public static float LerpAngle(float from, float to, float t) => from + DeltaAngle(from, to) * Clamp01(t);

    /// <summary>The shortest turn between two angles, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        // From 350 to 10 the difference of -340 wraps to 20; from 10 to 350 it is 340, which
        // becomes -20 below.
        float delta = Repeat(to - from, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>Wraps a value into [0, length).</summary>
    public static float Repeat(float value, float length)
    {
        float wrapped = value - MathF.Floor(value / length) * length;
        // Rounding can lift a tiny negative value to exactly length, which lies outside the range
        // and so becomes 0. NaN fails both comparisons and also gives 0.
        return wrapped >= 0f && wrapped < length ? wrapped : 0f;
    }

    /// <summary>
    /// Rises from 0 to length and falls back: with length 2, a value of 3 gives 1.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2f) - length);

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        return LerpUnclamped(from, to, t * t * (3f - 2f * t));
    }

    /// <summary>Follows a target like a critically damped spring that settles in about <paramref name="smoothTime"/>.</summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        // The floor on smoothTime prevents a division by zero.
        float stiffness = 2f / MathF.Max(smoothTime, 1e-4f);
        float decay = MathF.Exp(-stiffness * deltaTime);
        float offset = current - target;
        // This is the spring's exact solution over deltaTime, not an Euler step, so long frames
        // stay stable and, for a resting target, the frame rate hardly matters.
        float drift = (velocity + stiffness * offset) * deltaTime;
        velocity = (velocity - stiffness * drift) * decay;
        return target + (offset + drift) * decay;
    }

    /// <summary>
    /// The tolerance grows with the operands: about 0.001 for values near 1000.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(a - b) <= MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon);

    /// <summary>Halves round to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>Smooth gradient noise in about [0, 1], 0.5 on whole coordinates.</summary>
    public static float PerlinNoise(float x, float y)
    {
        // Floor, not a cast, so that negative coordinates also get offsets from 0 to 1 within
        // their cell.
        int cellX = FloorToInt(x);
        int cellY = FloorToInt(y);
        float dx = x - cellX;
        float dy = y - cellY;
        float bottom = SmoothStep(Slope(cellX, cellY, dx, dy), Slope(cellX + 1, cellY, dx - 1f, dy), dx);
        float top = SmoothStep(Slope(cellX, cellY + 1, dx, dy - 1f), Slope(cellX + 1, cellY + 1, dx - 1f, dy - 1f), dx);
        return 0.5f + 0.7f * SmoothStep(bottom, top, dy);
    }

    /// <summary>
    /// Hashes a grid corner to one of 65536 gradient directions and returns the height of that
    /// slope at the offset. The hash depends on the corner alone, so neighbouring cells agree on
    /// their shared corners and the noise has no seams. At the corner itself the offset, and so the
    /// height, is 0.
    /// </summary>
    private static float Slope(int cellX, int cellY, float dx, float dy)
    {
        uint hash = (uint)cellX * 0x9E3779B1u ^ (uint)cellY * 0x85EBCA77u;
        hash = (hash ^ (hash >> 15)) * 0x2C1B3C6Du;
        (float sin, float cos) = MathF.SinCos((hash >> 16) * (MathF.Tau / 65536f));
        return cos * dx + sin * dy;
    }
}
