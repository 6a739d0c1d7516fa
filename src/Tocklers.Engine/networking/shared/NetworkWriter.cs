using System.Buffers;
using System.Runtime.InteropServices;
using System.Text;

namespace Tocklers.Engine;

/// <summary>Builds a message for the other peer in a buffer that is used again and again.</summary>
public sealed class NetworkWriter
{
    private readonly ArrayBufferWriter<byte> _buffer = new();

    internal ReadOnlySpan<byte> Written => _buffer.WrittenSpan;

    internal void Clear() => _buffer.ResetWrittenCount();

    internal void WriteBytes(ReadOnlySpan<byte> bytes) => _buffer.Write(bytes);

    internal void Write<T>(T value)
        where T : unmanaged =>
        WriteBytes(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)));

    /// <summary>Seven bits to a byte, so that small numbers are short.</summary>
    internal void WriteNumber(ulong number)
    {
        for (; number >= 0x80; number >>= 7)
        {
            Write((byte)(number | 0x80));
        }

        Write((byte)number);
    }

    internal void WriteText(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        WriteNumber((uint)bytes.Length);
        WriteBytes(bytes);
    }

    internal void WriteId(NetworkBehaviourId id)
    {
        WriteNumber(id.Object.Raw);
        Write(id.Index);
    }

    internal void BeginEntry(EntryKind kind, NetworkId target)
    {
        Write(kind);
        WriteNumber(target.Raw);
    }
}
