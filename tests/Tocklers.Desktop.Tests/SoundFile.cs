using System.Runtime.InteropServices;

namespace Tocklers.Desktop.Tests;

/// <summary>What the game plays, as the sound driver that writes a file instead of a speaker leaves it: 32-bit floats.</summary>
public sealed class SoundFile(string path)
{
    private const int BytesPerSample = sizeof(float);
    private const int BytesPerSecond = 44100 * 2 * BytesPerSample;

    public (string Name, string? Value)[] Environment => [("SDL_AUDIO_DRIVER", "disk"), ("SDL_AUDIO_DISK_OUTPUT_FILE", path)];

    public long Length => File.Exists(path) ? new FileInfo(path).Length : 0;

    public float Seconds => (float)Length / BytesPerSecond;

    /// <summary>The errors of a game that played into the file, less the two lines in which the driver says that it does.</summary>
    public static string WithoutDriverNotice(string errors) => string.Join('\n', errors.Split('\n')
        .Where(line => !line.Contains("disk i/o audio driver") && !line.Contains("Writing to file"))).Trim();

    /// <summary>The loudest sample written after the given length, which the driver goes on writing meanwhile.</summary>
    public float LoudestSince(long length)
    {
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        file.Position = length - (length % BytesPerSample);
        var bytes = new byte[file.Length - file.Position];
        file.ReadExactly(bytes);
        var samples = MemoryMarshal.Cast<byte, float>(bytes.AsSpan(0, bytes.Length - (bytes.Length % BytesPerSample)));
        var loudest = 0f;
        foreach (var sample in samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }

        return loudest;
    }
}
