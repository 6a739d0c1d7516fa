using System.Diagnostics;
using System.Text.Json;

namespace Tocklers.Playtest;

/// <summary>A game in a process of its own that takes a seat in the arena. Disposing kills it without warning.</summary>
public sealed class ArenaSeatProcess : IDisposable
{
    private readonly Process _process;
    private readonly Task _firstLine;
    private readonly Task<string> _output;
    private readonly Task<string> _errors;

    public ArenaSeatProcess(Uri server, int seed, int rounds, params string[] options)
    {
        var program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Tocklers.Playtest.exe" : "Tocklers.Playtest");
        string[] arguments =
            [ArenaSeatCommand.CommandName, "--server", $"{server}", "--seed", $"{seed}", "--rounds", $"{rounds}", .. options];
        _process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true })!;
        _firstLine = Task.Run(_process.StandardOutput.ReadLine);
        _output = _firstLine.ContinueWith(_ => _process.StandardOutput.ReadToEnd(), TaskScheduler.Default);
        _errors = Task.Run(_process.StandardError.ReadToEnd);
    }

    /// <summary>Waits for both games to end. When one fails the other follows, so both get their say.</summary>
    public static List<ArenaRound>[] WaitForRounds(params ArenaSeatProcess[] seats)
    {
        Array.ForEach(seats, seat => seat._process.WaitForExit());
        var failures = seats.Where(seat => seat._process.ExitCode != 0).Select(seat => seat._errors.Result.Trim()).ToList();
        return failures.Count == 0
            ? Array.ConvertAll(seats, seat => seat.ReadRounds())
            : throw new PlaytestException(string.Join('\n', failures));
    }

    /// <summary>Returns once the game has entered a room, or has ended.</summary>
    public void WaitUntilSeated() => _firstLine.Wait();

    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }

    private List<ArenaRound> ReadRounds() =>
        [.. _output.Result.Split('\n').Where(line => line.StartsWith('{')).Select(line => JsonSerializer.Deserialize<ArenaRound>(line)!)];
}
