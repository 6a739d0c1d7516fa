/*
 * Checks that the menu label and the pause panel show the same number for the next mission, by
 * reading the first before Play is clicked and the second in the mission.
 */
namespace Tocklers.Game.Tests;

public sealed class MissionNumberTests
{
    [Fact]
    public void The_menu_and_the_pause_panel_give_the_next_mission_one_number()
    {
        using GameDriver game = TestGame.InMenu(save =>
        {
            save.world = 1;
            // Counts from zero, so 3 is shown as mission 4 in both places.
            save.mission = 3;
            save.missionsCompletedCount = save.missionRewardStartedIndex = save.missionRewardClaimedIndex = 9;
        });
        string label = Scene.Find<SingleplayerMenuPanelController>()!.Transform.Find("Stage")!.RequireComponent<Label>().Text;

        game.Click("Play");
        // The pause panel is opened only once the character cards are shown, when the mission is
        // ready for input.
        game.RunUntil(() => IngameUIController.IngameInstance?.CharacterSelection.CardsAreShown == true);
        game.Press(Key.Escape);
        string header = game.MissionUI.MissionPause.RequireComponent<DialogController>().Header.RequireComponent<Label>().Text;

        Assert.Equal("Mission 4\n<color=yellow><size=70%>Clockwork Avenue 4/12</size></color>", label);
        Assert.Equal("Clockwork Avenue - 4", header);
    }
}
