/*
 * Feeds the game a bad mission, a bad level and unreadable remote values, and checks that it
 * recovers. The first two must end in the menu with no current match, while the third must play on
 * with default values. Each test names the error it provokes through ExpectError before that error
 * can occur.
 */
namespace Tocklers.Game.Tests;

public sealed class MissionLoadingTests
{
    [Fact]
    public void An_invalid_first_mission_is_reported_and_leads_to_the_menu()
    {
        using var game = new GameDriver();
        game.ExpectError("Invalid Mission 0 - 0");
        // The swap comes before PassSplash because the game goes from the splash to this mission
        // by itself.
        TocklerConfiguration.Instance.MissionsConfiguration.Worlds[0].Levels[0] =
            ContentNode.Parse("mission", "room: { kit: worlds/kits/workbench, grid: \". . .\\n. @ .\\n. . .\" }").As<MissionConfiguration>();

        game.PassSplash();
        game.RunUntil(() => TocklerSceneController.Instance.ToastMessageController?.SceneObject.ActiveSelf == true, seconds: 5f);
        game.Run(10f);

        Assert.Equal(SceneIndex.Menu, Scene.ActiveIndex);
        // After ten more seconds there is still a single entry, so the mission is not tried again
        // and again.
        Assert.Single(game.LogEntries, entry => entry.ToString().Contains("Invalid Mission 0 - 0"));
        Assert.Null(MatchManager.Instance.CurrentMatch);
    }

    [Fact]
    public void A_level_that_cannot_be_built_leads_to_the_menu()
    {
        using var game = TestGame.InMenu();
        game.ExpectError("was not present");
        ItemEntityData[] items = TocklerConfiguration.Instance.MissionsConfiguration.GetLevel(1, 0).Room.ItemEntities;
        // A hash that matches no item breaks the building of the room, so the Mission scene is
        // reached before the menu.
        items[0] = items[0] with { Hash = -1 };

        MatchManager.Instance.StartMatch(MatchType.MISSION);
        game.RunUntil(() => Scene.ActiveIndex == SceneIndex.Mission);
        game.RunUntil(() => Scene.ActiveIndex == SceneIndex.Menu, seconds: 5f);

        Assert.Null(MatchManager.Instance.CurrentMatch);
    }

    [Fact]
    public void Unreadable_remote_values_are_reported_and_the_defaults_used()
    {
        using var game = new GameDriver();
        game.ExpectError("Path '");
        File.WriteAllText(Path.Combine(game.DataFolder, "remote-values.json"),
            """{ "MissionDifficultyTimeAdjust": "{ half", "BuyRewindPrice": "[1, tw" }""");
        (game.Save.world, game.Save.crDiff, game.Save.hc) = (1, 10, 10);

        game.EnterMission(Yard.Describe(rounds: 1, seconds: 20));
        game.FailRound();
        // The default adjustment turns 20 seconds at difficulty 10 into 14, as in the matching row
        // of Difficulty_shortens_the_rounds. The default price then takes all 10 hc.
        Assert.Equal(14, game.Mission.GetCurrentRoundTimeLimit());
        game.Click("Buy");

        Assert.Equal(0, game.Save.hc);
        Assert.True(game.HasLogged("unquoted property name") && game.HasLogged("[1, tw"));
    }
}
