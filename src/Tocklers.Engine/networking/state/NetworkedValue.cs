/*
 * Compares the current value with the last agreed one; Read replaces only the current value, so a
 * differing one counts as a change until Agree or RevertToAgreed makes the two equal.
 */
namespace Tocklers.Engine;

/// <summary>The storage of a networked property that holds a single value.</summary>
public sealed class NetworkedValue<T>(NetworkCodec<T> codec) : NetworkedField
{
    private T _agreed = codec.Initial;

    public T Value { get; set; } = codec.Initial;

    internal override bool HasChanged => !EqualityComparer<T>.Default.Equals(Value, _agreed);

    internal override void Write(NetworkWriter writer) => codec.Write(writer, Value);

    internal override void Read(NetworkReader reader) => Value = codec.Read(reader);

    internal override void Agree() => _agreed = Value;

    internal override void RevertToAgreed() => Value = _agreed;
}
