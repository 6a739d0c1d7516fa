/*
 * Builds an event's parameters into one unindented JSON object in memory, where null parameters
 * give an empty object.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Tocklers.Services;

/// <summary>Formats the parameters of an analytics event, keeping numbers and texts apart.</summary>
internal static class EventJson
{
    public static string Format<TValue>(IReadOnlyDictionary<string, TValue>? parameters) where TValue : notnull
    {
        var buffer = new ArrayBufferWriter<byte>();
        // Disposing the writer flushes it, so this block must end before the buffer is read.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach ((string name, TValue value) in parameters ?? new Dictionary<string, TValue>())
            {
                WriteMember(writer, name, value);
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private static void WriteMember(Utf8JsonWriter writer, string name, object value)
    {
        // The integer 3 and the double 2.5 stay numbers. NaN and the infinities become texts,
        // since JSON has no such numbers and WriteNumber would throw; other types also go by their
        // ToString, so a long 5 becomes "5".
        switch (value)
        {
            case int whole:
                writer.WriteNumber(name, whole);
                break;
            case double number when double.IsFinite(number):
                writer.WriteNumber(name, number);
                break;
            default:
                writer.WriteString(name, value.ToString());
                break;
        }
    }
}
