namespace Tocklers.Game.Foundations;

/// <summary>A tunable value: its key at the services, and the int, float, bool or string that holds without them.</summary>
/// <remarks>A remote number outside <paramref name="Min"/> and <paramref name="Max"/> is taken for a mistake.</remarks>
public readonly record struct RemoteConfigValue(string Key, object DefaultValue, float Min = 0f, float Max = 1_000_000f)
{
    public bool Allows<T>(T value) => value switch
    {
        int number => number >= Min && number <= Max,
        float number => number >= Min && number <= Max,
        _ => true,
    };
}
