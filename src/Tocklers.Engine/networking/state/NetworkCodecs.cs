/*
 * Supplies the codecs by which networked values are written and read. The two halves of a codec
 * must agree on size and order, because nothing in a message marks where a value ends. Integers
 * are copied as raw memory, while other types add checks or conversions on reading. A value that
 * is refused throws InvalidDataException, which rejects the whole message.
 */
namespace Tocklers.Engine;

/// <summary>The types that can be networked, each under its own name. Reading refuses what the type cannot soundly hold.</summary>
public static class NetworkCodecs
{
    public static NetworkCodec<byte> Byte => Plain<byte>();

    public static NetworkCodec<short> Int16 => Plain<short>();

    public static NetworkCodec<ushort> UInt16 => Plain<ushort>();

    public static NetworkCodec<int> Int32 => Plain<int>();

    public static NetworkCodec<uint> UInt32 => Plain<uint>();

    /// <summary>
    /// Read as a byte and compared, since copying a 2 straight into a bool could give one that does
    /// not equal true.
    /// </summary>
    public static NetworkCodec<bool> Boolean => new((writer, value) => writer.Write(value), reader => reader.Read<byte>() != 0);

    public static NetworkCodec<float> Single => new((writer, value) => writer.Write(value), reader => reader.ReadFloat());

    /// <summary>
    /// The initial value stands in for the default null, which WriteText could not encode.
    /// </summary>
    public static NetworkCodec<string> String => new((writer, value) => writer.WriteText(value), reader => reader.ReadText(), "");

    public static NetworkCodec<Vector2> Vector2 =>
        new((writer, value) => writer.Write(value), reader => new(reader.ReadFloat(), reader.ReadFloat()));

    public static NetworkCodec<Vector3> Vector3 => new((writer, value) => writer.Write(value), reader => reader.ReadVector());

    public static NetworkCodec<Quaternion> Quaternion => new((writer, value) => writer.Write(value), reader => reader.ReadRotation());

    public static NetworkCodec<NetworkBehaviourId> NetworkBehaviourId =>
        new((writer, value) => writer.WriteId(value), reader => reader.ReadBehaviourId());

    public static NetworkCodec<T> Enum<T>()
        where T : unmanaged, Enum =>
        new((writer, value) => writer.Write(value), reader => Defined(reader.Read<T>()));

    /// <summary>A reference to an object that is gone, or is of another kind, arrives as null.</summary>
    public static NetworkCodec<T> Reference<T>()
        where T : NetworkBehaviour? =>
        new((writer, value) => writer.WriteId(value?.Id ?? default), reader => (reader.ReadBehaviour() as T)!);

    /// <summary>
    /// Fits types for which every bit pattern is a valid value, as nothing is checked on reading.
    /// </summary>
    private static NetworkCodec<T> Plain<T>()
        where T : unmanaged =>
        new((writer, value) => writer.Write(value), reader => reader.Read<T>());

    /// <summary>
    /// Flags need a name for each combination: with members 1 and 2 alone, a value of 3 is refused.
    /// </summary>
    private static T Defined<T>(T value)
        where T : unmanaged, Enum =>
        System.Enum.IsDefined(value) ? value : throw new InvalidDataException($"unknown {typeof(T).Name}");
}
