/*
 * Occupies the paths of four files the game writes with directories, so that creating those files
 * fails, and then plays on. Control runs from the splash screen's save notice, through its network
 * error, to an offline round. Both messages must name the data folder, and a forced save must
 * still leave the round standing.
 */
namespace Tocklers.Game.Tests;

public sealed class UnwritableFolderTests
{
    [Fact]
    public void In_a_data_folder_that_takes_no_file_the_game_says_so_and_is_played_offline()
    {
        using var game = new GameDriver();
        game.ExpectError("socialCache.tmp");
        game.ExpectError("Login failure");

        // Folders in the way of the files stop even a user whom no permission would.
        foreach (string file in (string[])["socialCache.tmp", "preferences.json.tmp", "backend.db", "logs/crashes.log"])
        {
            Directory.CreateDirectory(Path.Combine(game.DataFolder, file));
        }

        (game.Save.age, game.Save.lstLogin) = (30, 1);
        game.RunUntil(() => game.CanClick("SaveNotice/Continue"));
        Assert.Equal(SaveNotice.Format("SaveFolderUnwritable", game.DataFolder), Shown("SaveNotice/Text"));
        game.Click("SaveNotice/Continue");

        game.RunUntil(() => game.CanClick("Offline"));
        Assert.Equal(SaveNotice.Format("DataFolderErrorText", game.DataFolder), Shown("NetworkError/Text"));
        game.Click("Offline");
        game.EnterMission(Yard.Describe(rounds: 1, seconds: 60));
        game.StartRound(Yard.Pip);
        // Saving is forced while the directories are still in the way, so the failing write
        // happens before the test ends.
        SaveManager.Instance.FlushSaves();

        Assert.True(game.HasLogged("socialCache.tmp"));
    }

    /// <summary>
    /// The path is relative to the splash controller, so this works only while that controller is
    /// in the scene.
    /// </summary>
    private static string Shown(string path) => Scene.Find<SplashSceneController>()!.Transform.Find(path)!.RequireComponent<Label>().Text;
}
