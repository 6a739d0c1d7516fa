namespace Tocklers.Engine;

/// <summary>How values of one type are sent, and what a property of that type starts as.</summary>
public sealed record NetworkCodec<T>(Action<NetworkWriter, T> Write, Func<NetworkReader, T> Read, T Initial = default!);
