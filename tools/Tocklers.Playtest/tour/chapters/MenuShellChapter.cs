/*
 * Walks through the menu's tabs in one game, each picture building on the state the last one left.
 * The panels opened over the arena come at the end, because nothing here closes them again.
 */
namespace Tocklers.Playtest;

/// <summary>The menu's main panels, a currency drop and a toast.</summary>
public sealed class MenuShellChapter : ITourChapter
{
    public void Visit(Tour tour)
    {
        using GameDriver game = tour.StartGame();
        game.EnterMenu();
        tour.Picture(game, "menu-missions");

        CurrencyManager.Instance.AddCurrencyDrop(CurrencyType.SOFT, 1250);
        MenuSceneController.MenuInstance!.MatchmakingPanel.ConnectionFailed();
        game.Run(0.7f);
        tour.Picture(game, "menu-drop-and-toast");
        // Lets the drop and the toast run out before the next tab is pictured.
        game.Run(6f);

        game.OpenTab("Characters");
        tour.Picture(game, "menu-characters");
        // The wheel acts where the pointer is, so the scroll is aimed at the middle of the screen,
        // over the list.
        game.Scroll(Screen.Size / 2f, notches: -10f);
        game.Run(1f);
        tour.Picture(game, "menu-characters-end");

        game.OpenTab("Team");
        tour.Picture(game, "menu-team");

        game.OpenTab("Arena");
        tour.Picture(game, "menu-arena");
        Scene.Find<LevelLockedPanelController>(includeInactive: true)!.Show(levelRequired: 10);
        game.Step();
        tour.Picture(game, "menu-arena-locked");
        MenuSceneController.MenuInstance.MatchmakingPanel.Show();
        game.Run(0.5f);
        tour.Picture(game, "menu-matchmaking");
    }
}
