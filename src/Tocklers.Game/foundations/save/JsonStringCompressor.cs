/*
 * Turns text into gzip bytes written as Base64, and back. Both directions run through Apply, which
 * answers null for null or empty input without a word, and logs a warning before answering null
 * when a conversion throws.
 */
using System.IO.Compression;
using System.Text;

namespace Tocklers.Game.Foundations;

/// <summary>Packs text as Base64 of gzip. Null stands for both "no text" and "failed".</summary>
public static class JsonStringCompressor
{
    public static string? Compress(string? text) => Apply(Pack, text, "Compression failed: ");

    public static string? Decompress(string? text) => Apply(Unpack, text, "Decompression failed: ");

    private static string? Apply(Func<string, string> conversion, string? text, string failurePrefix)
    {
        try
        {
            return string.IsNullOrEmpty(text) ? null : conversion(text);
        }
        catch (Exception exception)
        {
            Log.Warning(failurePrefix + exception.Message);
            return null;
        }
    }

    private static string Pack(string text)
    {
        using var packed = new MemoryStream();
        // The inner block closes the gzip stream before ToArray, because its last bytes are
        // written only on closing; without it the packed text would be cut short.
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
        {
            gzip.Write(Encoding.UTF8.GetBytes(text));
        }

        return Convert.ToBase64String(packed.ToArray());
    }

    private static string Unpack(string text)
    {
        using var gzip = new GZipStream(new MemoryStream(Convert.FromBase64String(text)), CompressionMode.Decompress);
        using var reader = new StreamReader(gzip, Encoding.UTF8);
        return reader.ReadToEnd();
    }
}
