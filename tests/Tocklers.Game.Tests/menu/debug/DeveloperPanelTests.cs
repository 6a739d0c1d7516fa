/*
 * Tests the developer panel, which opens only when the game runs with the Developer option. Its
 * buttons are clicked by name in the menu and in matches, and the effect is read from the save or
 * the mission. OpenPanel serves the tests that begin in the menu; those in a match open the panel
 * themselves once the match is running.
 */
namespace Tocklers.Game.Tests;

public sealed class DeveloperPanelTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Only_a_developer_can_reach_the_panel_in_the_menu_and_in_a_match(bool developer)
    {
        using var game = new GameDriver(new GameOptions { Developer = developer });

        game.EnterMenu();
        // The flag doubles as the expected result, so the same lines prove that a developer can
        // open the panel and that others cannot.
        Assert.Equal(developer, game.CanClick("Developer/Open"));

        game.EnterMission(1, 1);
        game.Run(1f);
        Assert.Equal(developer, game.CanClick("Developer/Open"));
    }

    [Fact]
    public void Winning_the_world_from_the_menu_starts_a_mission_and_moves_on_to_the_next_world()
    {
        using GameDriver game = OpenPanel();

        game.Click("WinWorld");
        game.RunUntil(() => game.Save.world == 2);
        // The wait above ends as soon as the save is in world 2. The ten seconds after it check
        // that the mission still stands as won later on.
        game.Run(10f);

        Assert.Equal(MissionStage.WIN, game.Mission.Stage);
    }

    [Fact]
    public void The_resets_empty_the_wallet_and_leave_only_the_first_characters()
    {
        using GameDriver game = OpenPanel();
        (game.Save.sc, game.Save.hc, game.Save.charPwr[7], game.Save.charCards[2]) = (5, 5, 4, 9);

        // KillPlayer and AddEnergy are clicked as well, although the menu has no match for them to
        // act on; they must not get in the way of the resets.
        Array.ForEach(["KillPlayer", "AddEnergy", "DepleteSoftCurrency", "DepleteHardCurrency", "RemoveCharacters"], game.Click);

        // Character 7 is locked again with power 0, while character 2 remains with power 2 and
        // loses only its cards.
        Assert.Equal((0, 0, 0, 2, 0), (game.Save.sc, game.Save.hc, game.Save.charPwr[7], game.Save.charPwr[2], game.Save.charCards[2]));
    }

    [Fact]
    public void In_a_match_it_adds_energy_and_kills_the_character()
    {
        using var game = new GameDriver(new GameOptions { Developer = true });
        game.EnterMission(Sparring.Against("private", metres: 16f));
        game.StartRound(2);
        // Read before the panel is used, as the match may start with any amount; the button must
        // add 5 to it.
        int energy = game.Mission.LocalPlayer.Energy;

        Array.ForEach(["Developer/Open", "AddEnergy", "KillPlayer"], game.Click);
        game.Step(2);

        Assert.Equal(energy + 5, game.Mission.LocalPlayer.Energy);
        Assert.Null(game.LiveCharacter);
    }

    [Fact]
    public void A_mission_cannot_be_won_while_a_character_is_being_tried()
    {
        using var game = new GameDriver(new GameOptions { Developer = true });
        game.Save.charPwr[2] = 1;
        game.EnterMenu();
        game.Menu.GoToCharacter(MetaGame.Character(2));
        game.Click("Try");
        game.RunUntil(() => game.LiveCharacter != null);
        int won = game.Save.missionsCompletedCount;
        // Announced before the click that causes the error. HasLogged below then confirms that it
        // really came up.
        game.ExpectError("Can not win mission while playing something else");

        Array.ForEach(["Developer/Open", "WinMission"], game.Click);
        game.Run(2f);

        Assert.True(game.HasLogged("Can not win mission while playing something else"));
        // The tryout must go on in the showroom, and the count of won missions must be the one
        // read before the click.
        Assert.Equal((SceneIndex.Showroom, won), (Scene.ActiveIndex, game.Save.missionsCompletedCount));
    }

    /// <summary>
    /// The caller receives a game with the panel already open and has to dispose of it.
    /// </summary>
    private static GameDriver OpenPanel()
    {
        var game = new GameDriver(new GameOptions { Developer = true });
        game.EnterMenu();
        game.Click("Developer/Open");
        return game;
    }
}
