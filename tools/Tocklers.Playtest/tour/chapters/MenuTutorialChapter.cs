/*
 * Starts with enough wins to open the pass, then follows the tutorial by clicking whatever it
 * points at.
 */
namespace Tocklers.Playtest;

/// <summary>Each step of the walk through the first pass reward and the first upgrade.</summary>
public sealed class MenuTutorialChapter : ITourChapter
{
    private const int WinsThatOpenThePass = 5;

    public void Visit(Tour tour)
    {
        using GameDriver game = tour.StartGame();
        game.Save.mission = game.Save.missionsCompletedCount = WinsThatOpenThePass;
        game.EnterMenu();
        // The tutorial's stage ends the loop, and the step only numbers the pictures. Pop-ups are
        // cleared before each click because they could cover the target.
        for (int step = 1; TutorialManager.Instance.GetTutorialStage() != TutorialStage.MISSION_REST; step++)
        {
            game.Run(1f);
            game.ClearPopUps();
            game.Run(1f);
            tour.Picture(game, $"menu-tutorial-{step}");
            game.Click(game.PointedAt!);
            game.Step();
            game.ClearPopUps();
        }
    }
}
