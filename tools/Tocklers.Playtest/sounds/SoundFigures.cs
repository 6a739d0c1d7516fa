namespace Tocklers.Playtest;

/// <summary>What an ear would check in a rendered sound: that it is heard, never clips, is as loud as the rest, and has no click.</summary>
/// <param name="Peak">The largest sample, as a share of full scale.</param>
/// <param name="Loudness">The root mean square of the loudest fifth of a second, as a share of full scale.</param>
/// <param name="Average">The root mean square of the whole sound.</param>
/// <param name="EdgeJump">A one-shot's first and last samples; for a loop, the step from its last sample back to its first.</param>
/// <param name="StepNearSeam">The largest step between neighbouring samples just either side of a loop's seam.</param>
public sealed record SoundFigures(SoundEvent Sound, double Seconds, double Peak, double Loudness, double Average, double EdgeJump,
    double StepNearSeam)
{
    public const double LeastLoudness = 0.08;
    public const double MostLoudness = 0.17;
    public const double Ceiling = 0.9;
    public const double LeastLoopSeconds = 30;

    /// <summary>Silence from the first sample to the last still counts as a click.</summary>
    public const double MostEdgeJump = 100.0 / short.MaxValue;

    private const double Full = short.MaxValue;
    private const int Channels = 2;
    private const int LoudnessWindow = IAudioSource.SampleRate / 5;
    private const int WindowStep = 1000;
    private const int FramesNearSeam = 200;

    public static SoundFigures Of(SoundEvent sound, short[] samples) => new(
        sound, samples.Length / (double)(Channels * IAudioSource.SampleRate), samples.Max(sample => Math.Abs((int)sample)) / Full,
        LoudestWindow(samples), Rms(samples), EdgeJumpOf(sound, samples) / Full, sound.Loops ? SeamStep(samples) / Full : 0);

    /// <summary>What is wrong with the sound, if anything, in a few words each.</summary>
    public IEnumerable<string> Faults()
    {
        double matched = Loudness / Sound.Volume;
        if (Peak == 0)
        {
            yield return "silent";
        }

        if (Peak > Ceiling)
        {
            yield return $"peaks at {Decibels(Peak):0.0} dB";
        }

        if (matched is < LeastLoudness or > MostLoudness)
        {
            yield return $"is {Decibels(matched):0.0} dB loud for its volume";
        }

        if (Sound.Loops ? EdgeJump > StepNearSeam : EdgeJump > MostEdgeJump)
        {
            yield return Sound.Loops ? "clicks at its seam" : "clicks at an edge";
        }

        if (Sound.Loops && Seconds < LeastLoopSeconds)
        {
            yield return $"loops after {Seconds:0.0} s";
        }
    }

    public static double Decibels(double share) => 20 * Math.Log10(Math.Max(share, 1e-9));

    public override string ToString() => $"{Sound.Id,-38} {Seconds,6:0.00} s  peak {Decibels(Peak),6:0.0} dB  "
        + $"loudest {Decibels(Loudness),6:0.0} dB  mean {Decibels(Average),6:0.0} dB  "
        + (Sound.Loops ? $"seam {EdgeJump * Full,5:0} (steps near it {StepNearSeam * Full:0})" : $"edges {EdgeJump * Full:0}");

    /// <summary>A sound shorter than the window is measured over its own length.</summary>
    private static double LoudestWindow(short[] samples) => Enumerable.Range(0, samples.Length / WindowStep + 1).Max(start =>
    {
        double energy = 0;
        foreach (short sample in samples.AsSpan(start * WindowStep, Math.Min(LoudnessWindow, samples.Length - start * WindowStep)))
        {
            energy += sample * sample;
        }

        return Math.Sqrt(energy / Math.Min(LoudnessWindow, samples.Length)) / Full;
    });

    private static double Rms(short[] samples) => Math.Sqrt(samples.Average(sample => (double)sample * sample)) / Full;

    /// <summary>In a loop the last frame is followed by the first; a one-shot starts and ends on silence.</summary>
    private static int EdgeJumpOf(SoundEvent sound, short[] samples) => Enumerable.Range(0, Channels).Max(channel => sound.Loops
        ? Math.Abs(samples[channel] - samples[^(Channels - channel)])
        : Math.Max(Math.Abs((int)samples[channel]), Math.Abs((int)samples[^(Channels - channel)])));

    private static int SeamStep(short[] samples) => Enumerable.Range(1, FramesNearSeam).Max(frame => Enumerable.Range(0, Channels)
        .Max(channel => Math.Max(
            Math.Abs(samples[(Channels * frame) + channel] - samples[(Channels * (frame - 1)) + channel]),
            Math.Abs(samples[^((Channels * frame) - channel)] - samples[^((Channels * (frame + 1)) - channel)]))));
}
