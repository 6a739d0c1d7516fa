/*
 * Decodes a message from front to back. Begin sets the unread bytes, and every read goes through
 * Take, which checks the length and cuts the next piece off. Range checks are made on the way, and
 * a failed one throws, which makes StateReceiver.Apply undo the message. The reader is reused, so
 * Begin has to come before the reads of each message.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Text;

namespace Tocklers.Engine;

/// <summary>Reads a message of the other peer, and throws <see cref="InvalidDataException"/> at whatever is unsound.</summary>
public sealed class NetworkReader(NetworkRunner runner)
{
    private const int MaxTextBytes = 128;

    // Far beyond any position, time or health in play, and small enough that products of two stay finite.
    private const float MaxMagnitude = 1e9f;

    private ReadOnlyMemory<byte> _unread;

    internal bool IsAtEnd => _unread.IsEmpty;

    internal void Begin(ReadOnlyMemory<byte> message) => _unread = message;

    internal T Read<T>()
        where T : unmanaged =>
        MemoryMarshal.Read<T>(Take(Unsafe.SizeOf<T>()));

    /// <summary>
    /// Seven bits come per byte, lowest first, with the high bit set while more follow: 0xAC 0x02
    /// gives 44 + (2 &lt;&lt; 7) = 300. The loop ends after ten bytes at the latest.
    /// </summary>
    internal ulong ReadNumber(ulong max)
    {
        var number = 0UL;
        for (var shift = 0; shift < 64; shift += 7)
        {
            var part = Read<byte>();
            number |= (ulong)(part & 0x7f) << shift;
            if (part < 0x80)
            {
                return number <= max ? number : throw new InvalidDataException("number out of range");
            }
        }

        throw new InvalidDataException("number without an end");
    }

    internal float ReadFloat()
    {
        var value = Read<float>();
        // NaN fails this comparison too, so it is refused along with the infinities.
        return MathF.Abs(value) <= MaxMagnitude ? value : throw new InvalidDataException("value out of range");
    }

    internal Vector3 ReadVector() => new(ReadFloat(), ReadFloat(), ReadFloat());

    internal Quaternion ReadRotation()
    {
        var rotation = new Quaternion(ReadVector(), ReadFloat());
        // A rotation of almost no length has no direction to keep, and normalising zeros would
        // give NaN.
        return rotation.LengthSquared() < 1e-6f ? Quaternion.Identity : Quaternion.Normalize(rotation);
    }

    internal string ReadText() => Encoding.UTF8.GetString(Take((int)ReadNumber(MaxTextBytes)));

    internal NetworkId ReadObjectId() => new((uint)ReadNumber(uint.MaxValue));

    internal NetworkBehaviourId ReadBehaviourId() => new(ReadObjectId(), Read<byte>());

    internal NetworkBehaviour? ReadBehaviour() => runner.TryFind<NetworkBehaviour>(ReadBehaviourId(), out var found) ? found : null;

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > _unread.Length)
        {
            throw new InvalidDataException("message cut short");
        }

        var taken = _unread.Span[..count];
        _unread = _unread[count..];
        return taken;
    }
}
