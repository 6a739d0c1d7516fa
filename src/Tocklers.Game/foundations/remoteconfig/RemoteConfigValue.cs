namespace Tocklers.Game.Foundations;

/// <summary>A tunable value: its key at the services, and the int, float, bool or string that holds without them.</summary>
public readonly record struct RemoteConfigValue(string Key, object DefaultValue);
