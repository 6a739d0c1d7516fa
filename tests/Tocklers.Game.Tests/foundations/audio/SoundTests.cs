/*
 * Renders the listed sounds to look for faults and duplicates, and calls the audio manager's named
 * sound methods by reflection to find any without a recipe.
 */
using System.Text.RegularExpressions;

namespace Tocklers.Game.Tests;

public sealed class SoundTests
{
    [Fact]
    public void Every_sound_is_its_own_audible_unclipped_and_free_of_clicks()
    {
        using var game = TestGame.Bare();
        var rendered = SoundsCommand.Sounds().AsParallel().Select(sound => (Sound: sound, Samples: sound.Render())).ToList();

        Assert.Empty(rendered.SelectMany(entry =>
            SoundFigures.Of(entry.Sound, entry.Samples).Faults().Select(fault => $"{entry.Sound.Id} {fault}")));
        // Each sound is folded into one hash of its samples, so equal hashes are taken for equal
        // sounds.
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
            // SingleOrDefault throws on a second parameter, so a named sound may take one at most.
            Type? parameter = play.GetParameters().SingleOrDefault()?.ParameterType;
            // A method without a parameter is called once, one with an enum once for each value,
            // and one with another value type once with its default.
            object?[][] calls = parameter == null ? [[]]
                : parameter.IsEnum ? [.. Enum.GetValues(parameter).Cast<object>().Select(value => new[] { value })]
                : [[Activator.CreateInstance(parameter)]];
            Array.ForEach(calls, arguments => play.Invoke(audio, arguments));
        }

        Assert.False(game.HasLogged("Failed to create"));

        static bool IsNamedSound(System.Reflection.MethodInfo method) => method.DeclaringType == typeof(AudioManager)
            && !Regex.IsMatch(method.Name, "^(Play|MissionStart)") && method.GetParameters().All(p => p.ParameterType.IsValueType);
    }
}
