/*
 * Maps each Type to a function through a table, and custom curves through a dictionary keyed by
 * the hash of their name. Family derives the out and in-out curves from an in curve, so a formula
 * is written once; bounce is written as its out curve and flipped. Initialise must run before
 * custom curves can be found, while the built-in ones need no set-up. A missing custom curve logs
 * an error and gives the linear one.
 */
namespace Quarnex;

/// <summary>Robert Penner's easing curves, and the hand-drawn ones, over progress 0 to 1.</summary>
public static class Ease
{
    private const float Overshoot = 1.70158f;
    private const float InOutOvershoot = Overshoot * 1.525f;
    private const float ElasticPeriod = 0.3f;
    private const float InOutElasticPeriod = 0.45f;

    // In the order of Type.
    private static readonly Func<float, float>[] EasingFunctions =
    [
        static p => p,
        .. Family(static p => p * p),
        .. Family(static p => p * p * p),
        .. Family(static p => p * p * p * p),
        .. Family(static p => p * p * p * p * p),
        .. Family(static p => 1f - MathF.Cos(p * MathF.PI / 2f)),
        .. Family(static p => 1f - MathF.Sqrt(1f - p * p)),
        .. Family(Exponential),
        .. Family(static p => Elastic(p, ElasticPeriod), static p => Elastic(p, InOutElasticPeriod)),
        .. Family(static p => Back(p, Overshoot), static p => Back(p, InOutOvershoot)),
        .. Family(static p => 1f - BounceOut(1f - p)),
    ];

    private static readonly Dictionary<int, CustomEasingFunction> CustomEasingFunctions = [];

    /// <summary>
    /// The values index EasingFunctions, so order matters: Linear is 0, then each family takes
    /// three places for in, out and in-out. QuadOutIn is 3 and so gets the in-out curve.
    /// </summary>
    public enum Type
    {
        Linear,
        QuadIn, QuadOut, QuadOutIn,
        CubicIn, CubicOut, CubicInOut,
        QuartIn, QuartOut, QuartInOut,
        QuintIn, QuintOut, QuintInOut,
        SineIn, SineOut, SineInOut,
        CircIn, CircOut, CircInOut,
        ExpoIn, ExpoOut, ExpoInOut,
        ElasticIn, ElasticOut, ElastinInOut,
        BackIn, BackOut, BackInOut,
        BounceIn, BounceOut, BounceInOut,
    }

    /// <summary>Of two custom curves with one name, the first counts.</summary>
    public static void Initialise(EasingSettings? easingSettings)
    {
        CustomEasingFunctions.Clear();
        easingSettings?.CustomEasingFunctions.ForEach(static custom => CustomEasingFunctions.TryAdd(custom.Name.GetHashCode(), custom));
    }

    public static Func<float, float> GetFunction(Type ease) => EasingFunctions[(int)ease];

    public static float Interpolate(float p, Type ease) => GetFunction(ease)(p);

    public static Func<float, float> GetCustomEasingFunction(string name) =>
        FindCustom(name.GetHashCode(), $"[Tween]: Custom easing {name} is missing!");

    /// <summary>
    /// The hash must come from GetHashCode in the same run, because .NET varies string hashes
    /// between processes.
    /// </summary>
    public static Func<float, float> GetCustomEasingFunction(int nameHash) => FindCustom(nameHash, "[Tween]: Custom easing is missing!");

    private static Func<float, float> FindCustom(int nameHash, string errorIfMissing)
    {
        if (CustomEasingFunctions.TryGetValue(nameHash, out CustomEasingFunction? custom))
        {
            return custom.Interpolate;
        }

        Log.Error(errorIfMissing);
        return GetFunction(Type.Linear);
    }

    /// <summary>The in, out and in-out curves, all made from the in curve.</summary>
    private static Func<float, float>[] Family(Func<float, float> easeIn, Func<float, float>? halfOfInOut = null)
    {
        // Elastic and back pass their own half, as their in-out curves use another period or
        // overshoot.
        Func<float, float> half = halfOfInOut ?? easeIn;
        // With p * p, in-out gives 0.5 * 0.5 / 2 = 0.125 at 0.25 and, mirrored, 0.875 at 0.75.
        return [easeIn, p => 1f - easeIn(1f - p), p => p < 0.5f ? half(2f * p) / 2f : 1f - half(2f - 2f * p) / 2f];
    }

    /// <summary>
    /// The power alone would start at about 0.001, so 0 is pinned.
    /// </summary>
    private static float Exponential(float p) => p <= 0f ? 0f : MathF.Pow(2f, 10f * (p - 1f));

    private static float Elastic(float p, float period) => Exponential(p) * MathF.Cos((p - 1f) * MathF.Tau / period);

    /// <summary>
    /// With an overshoot of 1.70158 the value is negative until p is about 0.63, which makes the
    /// pull backwards.
    /// </summary>
    private static float Back(float p, float overshoot) => p * p * ((overshoot + 1f) * p - overshoot);

    private static float BounceOut(float p)
    {
        // Progress 0.5 gives time 1.375, which falls in the second arc: 0.125 squared plus 0.75 is
        // 0.765625. Neighbouring arcs meet at 1, and progress 1 ends there.
        float time = p * 2.75f;
        (float apexTime, float apex) = time switch
        {
            < 1f => (0f, 0f),
            < 2f => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (time - apexTime) * (time - apexTime) + apex;
    }
}
