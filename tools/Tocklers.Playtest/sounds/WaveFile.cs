/*
 * Computes both size fields from the sample count before writing, so the header never needs
 * patching; samples go out in the order given and must already alternate left and right.
 */
namespace Tocklers.Playtest;

/// <summary>Writes rendered samples as a plain 16-bit stereo wave file, which any player opens.</summary>
public static class WaveFile
{
    private const short Channels = 2;
    private const short BitsPerSample = 16;
    /// <summary>
    /// Bytes after the RIFF size field, without the samples: 4 for WAVE, 24 for the format chunk, 8
    /// for the data chunk's header. With 100 samples the field holds 236.
    /// </summary>
    private const int HeaderBytesAfterSize = 36;

    public static void Write(string path, short[] samples)
    {
        using var writer = new BinaryWriter(File.Create(path));
        int dataBytes = samples.Length * sizeof(short);
        writer.Write("RIFF"u8);
        writer.Write(HeaderBytesAfterSize + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write(Channels);
        writer.Write(IAudioSource.SampleRate);
        writer.Write(IAudioSource.SampleRate * Channels * sizeof(short));
        writer.Write((short)(Channels * sizeof(short)));
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (short sample in samples)
        {
            writer.Write(sample);
        }
    }
}
