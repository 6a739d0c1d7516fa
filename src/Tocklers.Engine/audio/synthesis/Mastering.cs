namespace Tocklers.Engine;

/// <summary>The last steps of making a sound: a small room round it, and a level that matches every other sound's.</summary>
internal static class Mastering
{
    private const float Ceiling = 0.89f;
    private const float TargetLoudness = 0.15f;
    private const int LoudnessWindow = IAudioSource.SampleRate / 10;
    private const float EchoFeedback = 0.7f;
    private const float EchoBrightness = 0.45f;

    /// <summary>In frames; primes, so that the echoes never fall together.</summary>
    private static readonly int[] EchoDelays = [1013, 1129, 1259, 1373, 1489, 1601, 1733, 1847];

    /// <summary>Passes quiet samples unchanged and bends loud ones so that they never reach the ceiling.</summary>
    public static float Limit(float sample)
    {
        const float knee = 0.5f;
        float excess = MathF.Abs(sample) - knee;
        return excess <= 0f ? sample : MathF.CopySign(knee + (Ceiling - knee) * MathF.Tanh(excess / (Ceiling - knee)), sample);
    }

    public static void AddReverb(Vector2[] mix, float amount, bool loops)
    {
        if (amount <= 0f)
        {
            return;
        }

        float[] dry = Array.ConvertAll(mix, frame => (frame.X + frame.Y) / 2f);
        for (int i = 0; i < EchoDelays.Length; i++)
        {
            AddEcho(mix, dry, EchoDelays[i], (i % 2 == 0 ? Vector2.UnitX : Vector2.UnitY) * amount / 2f, loops);
        }
    }

    public static short[] MatchLevel(Vector2[] mix, float volume)
    {
        float gain = volume * TargetLoudness / MathF.Max(Loudness(mix), 1e-6f);
        var samples = new short[mix.Length * 2];
        for (int i = 0; i < mix.Length; i++)
        {
            samples[2 * i] = (short)(Limit(mix[i].X * gain) * short.MaxValue);
            samples[2 * i + 1] = (short)(Limit(mix[i].Y * gain) * short.MaxValue);
        }

        return samples;
    }

    private static void AddEcho(Vector2[] mix, float[] dry, int delay, Vector2 gain, bool loops)
    {
        var line = new float[delay];
        float damped = 0f;

        // A loop's room is already ringing with the loop's end when it begins.
        int runUp = loops ? Math.Min(IAudioSource.SampleRate, dry.Length) : 0;
        for (int i = -runUp, slot = 0; i < dry.Length; i++, slot = slot + 1 == delay ? 0 : slot + 1)
        {
            float echo = line[slot];
            damped += (echo - damped) * EchoBrightness;
            line[slot] = dry[i < 0 ? i + dry.Length : i] + (MathF.Abs(damped) > 1e-9f ? damped * EchoFeedback : 0f);
            if (i >= 0)
            {
                mix[i] += gain * echo;
            }
        }
    }

    /// <summary>The root mean square of the loudest tenth of a second, or of the whole of a shorter sound.</summary>
    private static float Loudness(Vector2[] mix)
    {
        double energy = 0;
        double highest = 0;
        for (int i = 0; i < mix.Length; i++)
        {
            energy += mix[i].LengthSquared() - (i >= LoudnessWindow ? mix[i - LoudnessWindow].LengthSquared() : 0f);
            highest = Math.Max(highest, energy);
        }

        return (float)Math.Sqrt(highest / (2 * Math.Min(LoudnessWindow, mix.Length)));
    }
}
