/*
 * Turns a number of wins into a save by letting MetaGamePlayer catch up in a driver on the given
 * folder. Run guards the arguments and then hands over to Write. Write can be called on its own,
 * but makes neither of those checks, so its caller must pick a folder and a number that suit.
 */
using System.CommandLine;

namespace Tocklers.Playtest;

/// <summary>Writes the save of a player who has won some missions, for a person or another command to start from.</summary>
public sealed class SaveCommand : PlaytestCommand
{
    private readonly Option<int> _wins;
    private readonly Option<string> _dataFolder;

    public SaveCommand() : base("save", "Write a plausible save after a number of wins.")
    {
        _wins = AddRequiredOption<int>("--wins", "How many missions the player has won.");
        _dataFolder = AddRequiredOption<string>("--data-dir", "The data folder to write to. It must not hold a save yet.");
    }

    /// <returns>A line about the player that the save describes.</returns>
    public static string Write(GameOptions options, int wins)
    {
        // The copy leaves the caller's options as they were. The driver lives until the method
        // returns, so the summary is put together while the managers still hold this player.
        using var game = new GameDriver(options with { LoadSplash = false });
        new MetaGamePlayer(game).CatchUp(wins);
        PlayerState save = game.Save;
        return $"{wins} wins, next is mission {save.mission} of world {save.world}; level {PlayerManager.Instance.GetPlayerLevel()}, " +
            $"{save.charPwr.Count} characters of mean power {CharactersManager.Instance.GetAveragePower():0.0}, " +
            $"{save.sc} coins, {save.hc} gems";
    }

    protected override string Run(ParseResult arguments)
    {
        string folder = arguments.GetRequiredValue(_dataFolder);
        int wins = arguments.GetRequiredValue(_wins);
        if (wins < 0)
        {
            throw new PlaytestException("--wins cannot be negative.");
        }

        // Checked before a driver opens the folder, so that an existing save is not played on.
        // SaveFiles serves only to name the path.
        return File.Exists(new SaveFiles(folder, new SaveDisk()).SavePath)
            ? throw new PlaytestException($"{folder} already holds a save.")
            : Write(new GameOptions { DataFolder = folder, StartTime = DateTimeOffset.UtcNow }, wins);
    }
}
