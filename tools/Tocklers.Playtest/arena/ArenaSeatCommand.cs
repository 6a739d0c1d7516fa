/*
 * Plays one seat of an arena match from the menu to the end, in a process that ArenaSeatProcess
 * starts. The bot enters the menu, finds a match and plays the rounds one after another. Standard
 * output carries the results: each round is one line of JSON, which the parent process reads back.
 * At the end one side leaves and the other waits for the error that follows.
 */
using System.CommandLine;
using System.Text.Json;

namespace Tocklers.Playtest;

/// <summary>One of the two games of an arena run. It prints a line of JSON for each round.</summary>
public sealed class ArenaSeatCommand : PlaytestCommand
{
    public const string CommandName = "arena-seat";

    private const float LingerSeconds = 2;

    private readonly Option<string> _server;
    private readonly Option<int> _seed;
    private readonly Option<int> _rounds;
    private readonly Option<int> _latency;
    private readonly Option<byte[]> _picks;
    private readonly Option<bool> _leaves;

    public ArenaSeatCommand() : base(CommandName, "Play one side of an arena match.")
    {
        Hidden = true;
        _server = AddRequiredOption<string>("--server", "The server's address.");
        _seed = AddRequiredOption<int>("--seed", "The game's seed.");
        _rounds = AddRequiredOption<int>("--rounds", "How many rounds to play.");
        _latency = AddOption("--latency", "The round trip to add, in milliseconds.", 0);
        _picks = AddOption<byte[]>("--pick", "The character of the next round, in place of one from the offer.", []);
        _leaves = AddOption("--leaves", "End the match, rather than wait for the other side to.", false);
    }

    protected override string Run(ParseResult arguments)
    {
        using var game = new GameDriver(new GameOptions
        {
            Server = new Uri(arguments.GetValue(_server)!),
            Seed = arguments.GetValue(_seed),
            RoomRoundTrip = TimeSpan.FromMilliseconds(arguments.GetValue(_latency)),
        });
        var bot = new ArenaBot(game);
        bot.EnterMenu();
        game.Pace = ArenaServer.Pace;
        bot.StartSearch();
        bot.WaitForSeat();
        // This has to be the first line printed, because WaitUntilSeated returns on it. It does
        // not start with a brace, so it is not read as a round.
        Console.WriteLine("In a room.");
        bot.WaitForFirstRound();
        var picks = arguments.GetValue(_picks)!;
        for (var round = 0; round < arguments.GetValue(_rounds); round++)
        {
            // Rounds past the end of the picks pass null and choose from the offer: with one pick
            // and three rounds, only the first is fixed.
            Console.WriteLine(JsonSerializer.Serialize(bot.PlayRound(round < picks.Length ? picks[round] : null)));
            bot.RequireOwnSideAtBottom();
        }

        if (arguments.GetValue(_leaves))
        {
            // The two clocks run apart, so lingering gives the other game time to finish its last
            // round.
            game.Run(LingerSeconds);
            bot.Leave();
        }
        else
        {
            bot.WaitForConnectionError();
        }

        return "back in the menu";
    }
}
