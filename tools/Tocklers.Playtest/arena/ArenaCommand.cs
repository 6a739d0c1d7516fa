/*
 * Runs a whole arena match on one machine and checks that both games tell the same story. Play
 * starts a server and two seat processes, waits for both to end and pairs their rounds by
 * position. Run prints each pair, gathers the faults of all rounds and throws them together, so
 * one bad round does not hide the next.
 */
using System.CommandLine;

namespace Tocklers.Playtest;

/// <summary>Starts a server and two games that fight each other, and compares what the two saw.</summary>
public sealed class ArenaCommand : PlaytestCommand
{
    private const int BytesPerKilobyte = 1000;
    private const int MaxBytesPerSecond = 20 * BytesPerKilobyte;
    /// <summary>
    /// The traffic limit of 20,000 bytes a second is applied to rounds 1 to 5; later rounds are
    /// only compared.
    /// </summary>
    private const int RunsWithinBudget = 5;

    private readonly Option<int> _rounds;
    private readonly Option<int> _latency;

    public ArenaCommand() : base("arena", "Start a server and two games that fight, and compare what they saw.")
    {
        _rounds = AddOption("--rounds", "How many rounds to play.", 3);
        _latency = AddOption("--latency", "The round trip between the games in milliseconds; it jitters by a third.", 0);
    }

    /// <summary>Each round as the first game saw it and as the second did. The picks are taken from the offer unless given.</summary>
    public static List<(ArenaRound First, ArenaRound Second)> Play(int rounds, int latency, byte[] firstPicks, byte[] secondPicks)
    {
        using var server = new ArenaServer();
        // Only the first seat gets --leaves; the second stays until it sees the connection error.
        // Disposal runs in reverse, so both games are killed before the server goes.
        using var first = new ArenaSeatProcess(server.Url, seed: 1, rounds, [.. SeatOptions(latency, firstPicks), "--leaves"]);
        using var second = new ArenaSeatProcess(server.Url, seed: 2, rounds, SeatOptions(latency, secondPicks));
        var seen = ArenaSeatProcess.WaitForRounds(first, second);
        return [.. seen[0].Zip(seen[1])];
    }

    protected override string Run(ParseResult arguments)
    {
        // At least one round is played, since the peak below cannot be taken from an empty list.
        var rounds = Play(Math.Max(arguments.GetValue(_rounds), 1), arguments.GetValue(_latency), [], []);
        var faults = new List<string>();
        foreach (var (first, second) in rounds)
        {
            Console.WriteLine(Describe(first, second));
            // Both directions are needed, because a round checks just its own pick and its own
            // characters' final health against the other.
            faults.AddRange(FindFaults(first, second).Concat(FindFaults(second, first)).Select(fault => $"round {first.Number}: {fault}"));
        }

        var peak = rounds.Max(round => Math.Max(round.First.PeakBytesPerSecond, round.Second.PeakBytesPerSecond));
        return faults.Count == 0
            ? $"both games agree on {rounds.Count} rounds; at most {Kilobytes(peak)} KB/s per player"
            : throw new PlaytestException(string.Join('\n', faults));
    }

    /// <summary>
    /// Latency 90 with picks 3 and 5 gives "--latency 90 --pick 3 --pick 5".
    /// </summary>
    private static string[] SeatOptions(int latency, byte[] picks) =>
        ["--latency", $"{latency}", .. picks.SelectMany(pick => new[] { "--pick", $"{pick}" })];

    private static IEnumerable<string> FindFaults(ArenaRound round, ArenaRound other) =>
        round.Number <= RunsWithinBudget && round.PeakBytesPerSecond > MaxBytesPerSecond
            ? round.FindDifferences(other).Append($"sent {Kilobytes(round.PeakBytesPerSecond)} KB/s")
            : round.FindDifferences(other);

    private static string Describe(ArenaRound first, ArenaRound second) =>
        $"round {first.Number}: character {first.OwnPick} against {second.OwnPick}, {first.Deaths.Count} of {first.Characters.Count} fell, "
        + $"longest remote step {MathF.Max(first.LongestStepMetres, second.LongestStepMetres):0.00} m, "
        + $"peak {Kilobytes(first.PeakBytesPerSecond)} and {Kilobytes(second.PeakBytesPerSecond)} KB/s";

    private static string Kilobytes(long bytes) => $"{(double)bytes / BytesPerKilobyte:0.0}";
}
