namespace Tocklers.Engine;

/// <summary>The raw tone of a <see cref="SoundLayer"/>.</summary>
public enum Waveform
{
    Sine,
    Triangle,
    Square,
    Saw,
    Noise,
}
