namespace Tocklers.Game.Tests;

public sealed class AnalyticsTests
{
    [Fact]
    public void An_event_reaches_one_service_with_numbers_and_the_other_with_texts()
    {
        using var game = Started(age: 30);
        var character = TocklerConfiguration.Instance.CharactersConfiguration.FindPlayerCharacter(2)!;

        EventsManager.Instance.CharacterUpgraded!(character);
        AnalyticsManager.Instance.SendEvent("Mixed", new() { ["ratio"] = "0.5", ["name"] = "abc" });

        Assert.Contains($$"""CharacterUpgraded {"character":2,"characterName":"{{character.Name}}"}""", Report(game, "analytics.log"));
        Assert.Contains("""Mixed {"ratio":0.5,"name":"abc"}""", Report(game, "analytics.log"));
        Assert.Contains("""Mixed {"ratio":"0.5","name":"abc"}""", Report(game, "events.log"));
    }

    [Fact]
    public void Nothing_is_recorded_about_a_player_of_unknown_age()
    {
        using var game = Started(age: 0);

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
        Assert.Equal("", Report(game, "crashes.log"));

        CloudServicesManager.Instance.Initialise();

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

    private static string Report(GameDriver game, string name)
    {
        var path = Path.Combine(game.DataFolder, "logs", name);
        using var reader =
            File.Exists(path) ? new StreamReader(File.Open(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite)) : null;
        return reader?.ReadToEnd() ?? "";
    }
}
