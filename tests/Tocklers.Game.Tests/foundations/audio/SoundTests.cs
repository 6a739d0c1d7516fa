using System.Text.RegularExpressions;

namespace Tocklers.Game.Tests;

public sealed class SoundTests
{
    private const int LoudnessWindow = IAudioSource.SampleRate / 5;

    [Fact]
    public void Every_sound_is_its_own_audible_unclipped_and_free_of_clicks()
    {
        using var game = TestGame.Bare();
        SoundEvent[] sounds = [.. Content.Ids.Where(id => id.StartsWith("sounds/")).Select(Content.LoadAny).OfType<SoundEvent>()];
        var rendered = sounds.AsParallel().Select(sound => (Sound: sound, Samples: sound.Render())).ToList();

        Assert.All(rendered, entry =>
        {
            (SoundEvent sound, short[] samples) = entry;
            Assert.InRange(Loudness(samples) / sound.Volume, 0.08, 0.17);
            Assert.InRange(samples.Max(Math.Abs), 1, 0.9 * short.MaxValue);
            Assert.InRange(Math.Abs(samples[0] - samples[^2]), 0, sound.Loops ? StepNearSeam(samples) : 100);
            Assert.True(!sound.Loops || samples.Length >= 30 * 2 * IAudioSource.SampleRate, $"{sound} is short");
        });
        Assert.Distinct(rendered.Select(entry => entry.Samples.Aggregate(0, HashCode.Combine)));
    }

    [Fact]
    public void Every_named_sound_has_a_recipe()
    {
        using var game = TestGame.Bare();
        AudioManager audio = AudioManager.Instance;
        audio.Initialize();

        foreach (var play in typeof(AudioManager).GetMethods().Where(IsNamedSound))
        {
            Type? parameter = play.GetParameters().SingleOrDefault()?.ParameterType;
            object?[][] calls = parameter == null ? [[]]
                : parameter.IsEnum ? [.. Enum.GetValues(parameter).Cast<object>().Select(value => new[] { value })]
                : [[Activator.CreateInstance(parameter)]];
            Array.ForEach(calls, arguments => play.Invoke(audio, arguments));
        }

        Assert.False(game.HasLogged("Failed to create"));

        static bool IsNamedSound(System.Reflection.MethodInfo method) => method.DeclaringType == typeof(AudioManager)
            && !Regex.IsMatch(method.Name, "^(Play|MissionStart)") && method.GetParameters().All(p => p.ParameterType.IsValueType);
    }

    private static double Loudness(short[] samples) => Enumerable.Range(0, samples.Length / 1000 + 1).Max(start =>
    {
        double energy = 0;
        foreach (short sample in samples.AsSpan(start * 1000, Math.Min(LoudnessWindow, samples.Length - start * 1000)))
        {
            energy += sample * sample;
        }

        return Math.Sqrt(energy / LoudnessWindow) / short.MaxValue;
    });

    /// <summary>The largest step between neighbouring samples on either side of a loop's seam.</summary>
    private static int StepNearSeam(short[] samples) => Enumerable.Range(1, 200)
        .Max(i => Math.Max(Math.Abs(samples[2 * i] - samples[2 * i - 2]), Math.Abs(samples[^(2 * i)] - samples[^(2 * i + 2)])));
}
