/*
 * Opens one dialog after another in a single game and pictures each. Open and Close work as a
 * pair: the count given to Close must match the dialogs stacked by the calls to Open, or the next
 * button may not be reachable.
 */
namespace Tocklers.Playtest;

/// <summary>The profile, the settings, the social pages and the developer's panel.</summary>
public sealed class SettingsChapter : ITourChapter
{
    public void Visit(Tour tour)
    {
        using GameDriver game = tour.StartGame(new GameOptions { Developer = true });
        new MetaGamePlayer(game).CatchUp(14);
        game.Save.discordRewardTaken = true;
        // The save is prepared first, so that the restarted game enters the menu with it.
        game.Restart();
        game.EnterMenu();
        game.Run(2f);
        game.ClearPopUps();
        AudioManager.Instance.SetMusicVolume(0f);
        tour.Picture(game, "settings-buttons");

        Open(tour, game, "Profile", "profile");
        Open(tour, game, "Rename", "profile-nickname");
        // The nickname dialog lies over the profile, so both have to go.
        Close(game, dialogs: 2);
        Open(tour, game, "Right/Settings", "settings");
        Open(tour, game, "Choose", "settings-languages");
        // Closes only the languages; the settings stay open because Delete is clicked next without
        // reopening them.
        Close(game, dialogs: 1);
        Open(tour, game, "Delete", "settings-delete");
        Close(game, dialogs: 1);
        Open(tour, game, "Link", "settings-linked");
        Close(game, dialogs: 1);
        game.Run(6f);
        Open(tour, game, "Right/Socials", "socials");
        Close(game, dialogs: 1);
        Open(tour, game, "Developer/Open", "developer");
    }

    private static void Open(Tour tour, GameDriver game, string button, string picture)
    {
        game.Click(button);
        game.Run(0.6f);
        tour.Picture(game, picture);
    }

    private static void Close(GameDriver game, int dialogs)
    {
        for (int i = 0; i < dialogs; i++)
        {
            game.Press(Key.Escape);
        }
    }
}
