namespace Tocklers.Game.Gameplay;

/// <summary>Temporary multipliers, one to a key, that expire on the round time line and return with the next round.</summary>
/// <param name="countsAtExpiry">Whether an entry still counts at the very moment it expires.</param>
public sealed class KeyedModifiers(bool countsAtExpiry)
{
    /// <summary>A multiplier this close to 1 changes nothing.</summary>
    public const float NeutralTolerance = 1e-4f;

    private readonly Dictionary<string, Modifier> _live = [];
    private readonly Dictionary<string, Modifier> _start = [];

    public bool IsEmpty => _live.Count == 0;

    public static bool IsNeutral(float multiplier) => MathF.Abs(multiplier - 1f) < NeutralTolerance;

    public void Set(string key, float multiplier, float until) => _live[key] = new Modifier(multiplier, until);

    public void Remove(string key) => _live.Remove(key);

    public void Clear() => _live.Clear();

    public void RecordNextRoundState() => Copy(_live, _start);

    public void RestoreRoundStart() => Copy(_start, _live);

    /// <summary>Drops what has expired by <paramref name="now"/> and multiplies the rest.</summary>
    public float Evaluate(float now)
    {
        var product = 1f;
        foreach (var (key, modifier) in _live)
        {
            if (modifier.Until > now || (countsAtExpiry && modifier.Until == now))
            {
                product *= modifier.Multiplier;
            }
            else
            {
                _live.Remove(key);
            }
        }

        return product;
    }

    private static void Copy(Dictionary<string, Modifier> from, Dictionary<string, Modifier> to)
    {
        to.Clear();
        foreach (var (key, modifier) in from)
        {
            to[key] = modifier;
        }
    }

    private readonly record struct Modifier(float Multiplier, float Until);
}
