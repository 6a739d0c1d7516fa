/*
 * Raises events in a game and then reads back the text of its log files, one for each of the two
 * analytics services and one for crashes. Started sets the age before it initialises the cloud
 * services, the secondary analytics and the main analytics, in that order, and steps the game
 * twice before events are sent. Tests that need something in place before that, such as a fetched
 * age limit or an early error, go through the start themselves.
 */
namespace Tocklers.Game.Tests;

public sealed class AnalyticsTests
{
    [Fact]
    public void An_event_reaches_one_service_with_numbers_and_the_other_with_texts()
    {
        using var game = Started(age: 30);
        var character = TocklerConfiguration.Instance.CharactersConfiguration.FindPlayerCharacter(2)!;

        EventsManager.Instance.CharacterUpgraded!(character);
        // Both values go in as text. The first log is expected to turn "0.5" into a bare number
        // and leave "abc" quoted, the second to keep both as text.
        AnalyticsManager.Instance.SendEvent("Mixed", new() { ["ratio"] = "0.5", ["name"] = "abc" });

        Assert.Contains($$"""CharacterUpgraded {"character":2,"characterName":"{{character.Name}}"}""", Report(game, "analytics.log"));
        Assert.Contains("""Mixed {"ratio":0.5,"name":"abc"}""", Report(game, "analytics.log"));
        Assert.Contains("""Mixed {"ratio":"0.5","name":"abc"}""", Report(game, "events.log"));
    }

    [Fact]
    public void A_won_mission_is_reported_with_the_counts_from_before_the_win()
    {
        // Nine missions and a streak of 2 are in the save. The completed event must still say 9,
        // while its streak already counts this win as 3.
        using var game = Yard.Enter(prepareSave: save => (save.missionsCompletedCount, save.missWnstrk, save.prestige) = (9, 2, 1));
        // The lost round makes the win come in round 2, which gives "rounds":2 and two picks
        // below.
        game.LoseRound();
        game.StartRound(Yard.Pip);
        game.DefeatAllEnemies();
        game.RunUntil(() => game.Mission.Stage == MissionStage.WIN);

        var report = Report(game, "analytics.log");
        Assert.Contains("""MissionStarted {"missionCount":9,"winStreak":2,"prestige":1,"missionWorldIndex":"avenue_1"}""", report);
        Assert.Matches(
            """MissionCompleted {"stars":\d,"rounds":2,"time":\d+\.\d+,"missionCount":9,"winStreak":3,"prestige":1,".*":"avenue_1"}""",
            report);
        // Six showings are three for each of the two picks.
        Assert.Equal((2, 6, 2), (Count("CharacterSelected"), Count("CharacterSelectionShown"), Count("CharacterUsedMissionWin")));

        // Splitting yields one piece more than there are matches, so two events give three pieces
        // and a count of 2. The spaces on both sides let only the whole name match.
        int Count(string name) => report.Split($" {name} ").Length - 1;
    }

    [Fact]
    public void A_B_variant_is_reported_under_the_place_that_it_stands_in_for()
    {
        using var game = Started(age: 30);
        var variant = ContentNode.Parse("variant", Yard.Describe(rounds: 3, seconds: 20)).As<MissionConfiguration>();
        // The place in the world counts from zero, so 2 is reported as "avenue_3".
        variant.Initialise(TocklerConfiguration.Instance.MissionsConfiguration.Worlds[1], 2);

        EventsManager.Instance.MissionCompleted!(new() { Mission = variant });

        Assert.Contains("avenue_3", Report(game, "events.log"));
    }

    [Fact]
    public void Nothing_is_recorded_about_a_player_of_unknown_age()
    {
        // Age 0 is how the save says that the age is not known.
        using var game = Started(age: 0);

        AnalyticsManager.Instance.SendEvent("Anything", []);

        Assert.Equal("", Report(game, "analytics.log") + Report(game, "events.log"));
    }

    [Fact]
    public void A_child_by_the_fetched_age_limit_is_not_recorded_though_the_built_in_limit_allowed_it()
    {
        using var game = TestGame.Bare();
        // The file has to be there before the cloud services start, as they read the limit from
        // it. Age 10 is then below the fetched 13.
        File.WriteAllText(Path.Combine(game.DataFolder, "remote-values.json"), """{ "MinAgeChild": 13 }""");
        game.Save.age = 10;
        CloudServicesManager.Instance.Initialise();
        SecondaryAnalyticsManager.Instance.Initialise();
        AnalyticsManager.Instance.Initialise();
        // Sending before the fetched values are ready would test the built-in limit instead.
        game.RunUntil(() => CloudServicesManager.Instance.IsConfigReady);
        game.Step(2);

        AnalyticsManager.Instance.SendEvent("Anything", []);

        Assert.Equal("", Report(game, "analytics.log") + Report(game, "events.log"));
    }

    [Fact]
    public void Errors_from_before_the_start_are_reported_in_order_with_their_breadcrumbs()
    {
        using var game = TestGame.Bare();
        game.ExpectError("early");
        AnalyticsManager.Instance.DebugLog("woke up");
        CloudServicesManager.Instance.LogException(new InvalidOperationException("early one"));
        CloudServicesManager.Instance.LogException(new InvalidOperationException("early two"));
        // Nothing is written until the cloud services are initialised, so both errors and the
        // breadcrumb have to be kept in memory up to then.
        Assert.Equal("", Report(game, "crashes.log"));

        CloudServicesManager.Instance.Initialise();

        // The (?s) lets the dots run across line breaks, as the entries span several lines.
        Assert.Matches("(?s)early one.*woke up.*early two", Report(game, "crashes.log"));
    }

    private static GameDriver Started(int age)
    {
        var game = TestGame.Bare();
        game.Save.age = age;
        CloudServicesManager.Instance.Initialise();
        SecondaryAnalyticsManager.Instance.Initialise();
        AnalyticsManager.Instance.Initialise();
        game.Step(2);
        return game;
    }

    /// <summary>
    /// Returns an empty text when the log does not exist, so "nothing recorded" holds with or
    /// without a file. Sharing for reading and writing lets the log be opened while the game still
    /// has it open for writing.
    /// </summary>
    private static string Report(GameDriver game, string name)
    {
        var path = Path.Combine(game.DataFolder, "logs", name);
        using var reader =
            File.Exists(path) ? new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)) : null;
        return reader?.ReadToEnd() ?? "";
    }
}
