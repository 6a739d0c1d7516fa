/*
 * Checks where a remote value comes from: the backend first, then the secondary source, then the
 * built-in default. Fetch writes the backend's answer into the data folder, starts both services
 * and waits until the configuration is ready; only then do the getters show fetched values. A
 * value that does not fit the requested type counts as absent.
 */
using System.Globalization;
using static Tocklers.Game.Foundations.RemoteConfigManager;

namespace Tocklers.Game.Tests;

public sealed class RemoteConfigTests
{
    private static RemoteConfigManager Remote => RemoteConfigManager.Instance;

    /// <summary>
    /// 7 beats 8; 3.5 is no whole number, so 8 is taken; neither "many" nor null is a number, so
    /// the default of 10 stays.
    /// </summary>
    [Theory]
    [InlineData("7", "8", 7)]
    [InlineData("3.5", "8", 8)]
    [InlineData("\"many\"", "null", 10)]
    public void The_first_source_with_a_number_wins_once_it_has_answered(string backend, string secondary, int expected)
    {
        using var game = TestGame.Bare(new GameOptions
        {
            CreateServices = options => Backend.ServicesFactory.Create(options with
            {
                Settings = options.Settings with { RemoteValues = new Dictionary<string, string> { ["NicknameChangeCost"] = secondary } },
            }),
        });
        // The secondary value is already set, but until the sources have answered only the default
        // counts.
        Assert.Equal(10, Remote.GetIntValue(NICKNAME_CHANGE_COST));

        Fetch(game, $"NicknameChangeCost: {backend}");

        Assert.Equal(expected, Remote.GetIntValue(NICKNAME_CHANGE_COST));
    }

    [Theory]
    [InlineData("36.5", 36.5f)]
    [InlineData("\"36,5\"", 33f)]
    [InlineData("\"NaN\"", 33f)]
    public void Numbers_are_read_alike_in_every_locale(string text, float expected)
    {
        using var game = TestGame.Bare();
        var usual = CultureInfo.CurrentCulture;
        // A decimal comma exposes parsing that depends on the locale: it would misread 36.5 or
        // accept "36,5", where the default of 33 is expected.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = ",", NumberGroupSeparator = "." } };
        Fetch(game, $"CameraDistance: {text}");
        var read = Remote.GetFloatValue(CAMERA_DISTANCE);
        // Restored before the assertion, so a failing one does not leave the comma in force.
        CultureInfo.CurrentCulture = usual;

        Assert.Equal(expected, read);
    }

    /// <summary>
    /// Both values read one key as different types: a number sets the step and leaves the capsules
    /// at 1, 1, 2, a list of numbers does the reverse, and a list of text sets neither.
    /// </summary>
    [Theory]
    [InlineData("5", 5, new[] { 1, 1, 2 })]
    [InlineData("[3, 4]", 2, new[] { 3, 4 })]
    [InlineData("[\"x\"]", 2, new[] { 1, 1, 2 })]
    public void The_shared_key_sets_either_the_step_or_the_capsules(string text, int step, int[] capsules)
    {
        using var game = TestGame.Bare();
        game.ExpectError("Could not convert");
        Fetch(game, $"MissionRewardStep: {text}");

        Assert.Equal(step, Remote.GetIntValue(MISSION_REWARD_STEP));
        Assert.Equal(capsules, Remote.GetListValue<int>(MISSION_REWARD_CAPSULES));
    }

    private static void Fetch(GameDriver game, string member)
    {
        // Turns 'CameraDistance: 36.5' into a JSON member by quoting the name. Each colon is
        // replaced, so the value must not contain one.
        File.WriteAllText(Path.Combine(game.DataFolder, "remote-values.json"), $"{{ \"{member.Replace(":", "\":")} }}");
        game.Save.age = 30;
        CloudServicesManager.Instance.Initialise();
        SecondaryAnalyticsManager.Instance.Initialise();
        game.RunUntil(() => CloudServicesManager.Instance.IsConfigReady);
    }
}
