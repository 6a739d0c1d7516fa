/*
 * Plays missions in an endless loop and prints the wins as it goes, so that KillsCommand can
 * compare them with the save once it has killed the process. Run has no normal return: an
 * exception or a kill ends it.
 */
using System.CommandLine;

namespace Tocklers.Playtest;

/// <summary>Plays the campaign on a data folder until it is killed, and prints a <see cref="Progress"/> line every game second.</summary>
public sealed class PlayOnCommand : PlaytestCommand
{
    public const string CommandName = "play-on";

    private readonly Option<string> _dataFolder;
    private readonly Option<int> _seed;

    public PlayOnCommand() : base(CommandName, "Play the campaign on a data folder until killed.")
    {
        Hidden = true;
        _dataFolder = AddRequiredOption<string>("--data-dir", "The data folder to play on.");
        _seed = AddOption("--seed", "The seed of the run.", 1);
    }

    protected override string Run(ParseResult arguments)
    {
        // The present time replaces the fixed default start, so a later run on the same folder
        // does not begin at the same moment again.
        using var game = new GameDriver(new GameOptions
        {
            DataFolder = arguments.GetRequiredValue(_dataFolder),
            Seed = arguments.GetValue(_seed),
            StartTime = DateTimeOffset.UtcNow,
        });
        double nextLine = 0;
        game.Stepped += () =>
        {
            // The first frame prints at once, later ones when a game second has passed since the
            // last line.
            if (Time.RealTime >= nextLine)
            {
                nextLine = Time.RealTime + 1;
                Console.WriteLine(new Progress(Time.RealTime, game.Save.missionsCompletedCount));
            }
        };

        var navigator = new Navigator(game) { InMenu = new MenuChores(game).DoAll };
        int defeats = 0;
        while (true)
        {
            navigator.GoToMission();
            // Counts defeats in a row for the next bot; a win resets it.
            defeats = new MissionBot(game, defeats).Play().Won ? 0 : defeats + 1;
        }
    }
}
