/*
 * Alternates stretches of random play with a guided walk to a mission, all on one driver and one
 * save, so that trouble left by one stretch carries over into the next and a dead end surfaces at
 * the walk that follows it.
 */
using System.CommandLine;

namespace Tocklers.Playtest;

/// <summary>Gives random input, and checks every so often that the game can still be steered to a mission.</summary>
public sealed class MonkeyCommand : PlaytestCommand
{
    private const int MinutesBetweenChecks = 3;

    private readonly Option<int> _minutes;
    private readonly Option<int> _seed;
    private readonly Option<string?> _dataFolder;

    public MonkeyCommand() : base("monkey", "Give random input; fail on an error or a dead end.")
    {
        _minutes = AddOption("--minutes", "Game minutes of random input.", 10);
        _seed = AddOption("--seed", "The seed of the run.", 1);
        _dataFolder = AddOption<string?>("--data-dir", "Play on this folder's save instead of a new one.", null);
    }

    protected override string Run(ParseResult arguments)
    {
        int seed = arguments.GetValue(_seed);
        int minutes = arguments.GetValue(_minutes);
        using var game = new GameDriver(new GameOptions { Seed = seed, DataFolder = arguments.GetValue(_dataFolder) });
        var monkey = new Monkey(game, seed);
        // The last stretch is cut to what is left: 10 minutes run as 3, 3, 3 and 1, with a check
        // after each. Zero minutes or fewer run no stretch and no check.
        for (int left = minutes; left > 0; left -= MinutesBetweenChecks)
        {
            monkey.Play(Math.Min(left, MinutesBetweenChecks) * 60f);
            new Navigator(game).GoToMission();
        }

        return $"{minutes} minutes with seed {seed} without an error or a dead end, {game.Save.missionsCompletedCount} missions won";
    }
}
