/*
 * Stateless extension methods, of which the shuffles and the random pick draw from the global Rng,
 * so its seed decides their results.
 */
namespace Quarnex;

/// <summary>Small helpers over arrays, lists and colours.</summary>
public static class CoreExtensions
{
    public static bool IsInRange<T>(this T[] array, int index) => index >= 0 && index < array.Length;

    public static int IndexOf<T>(this T[] array, T value) => Array.IndexOf(array, value);

    /// <summary>
    /// The list must hold at least one item, as an empty one has no index to return.
    /// </summary>
    public static T GetRandomItem<T>(this IReadOnlyList<T> list) => list[Rng.Range(0, list.Count)];

    public static void Shuffle<T>(this List<T> list)
    {
        for (var count = list.Count; count > 1; count--)
        {
            // The pick may be the last open place itself, so an item can stay where it is.
            var picked = Rng.Range(0, count);
            (list[count - 1], list[picked]) = (list[picked], list[count - 1]);
        }
    }

    /// <summary>Gives the same order on every machine, and leaves the global generator unpredictable again.</summary>
    public static void ShuffleWithSeed<T>(this List<T> list, int seed)
    {
        Rng.Seed(seed);
        list.Shuffle();
        Rng.Seed(unchecked(Time.LocalNow.Millisecond + seed));
    }

    public static string ToHex(this Color color) => $"#{ToByte(color.R):X2}{ToByte(color.G):X2}{ToByte(color.B):X2}";

    /// <summary>
    /// The cast cuts off the fraction, so 0.5 becomes 127; clamping first keeps a channel above 1
    /// within a byte.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * byte.MaxValue);
}
