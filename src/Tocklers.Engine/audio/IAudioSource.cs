namespace Tocklers.Engine;

/// <summary>An endless stream of sound for a host to play.</summary>
public interface IAudioSource
{
    const int SampleRate = 44100;

    /// <summary>Fills the buffer with interleaved left and right samples. Safe to call from the device's thread.</summary>
    void Read(Span<float> stereo);
}
