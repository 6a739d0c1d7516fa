using System.CommandLine;
using System.Diagnostics;

namespace Tocklers.Playtest;

/// <summary>
/// Kills the game's process without warning, again and again on one data folder, and checks after each kill that the save is whole
/// and has lost no more than its last seconds. Every other victim is the windowed game, killed while it starts; the rest play on.
/// </summary>
public sealed class KillsCommand : PlaytestCommand
{
    // A change is written two game seconds after it happens; the write itself runs beside the game, which a busy machine may hold up.
    private const double LostGameSeconds = 3;
    private const double LostRealSeconds = 1;
    private const float LongestWindowLifeSeconds = 4;
    private const float LongestPlayLifeSeconds = 8;

    private readonly Option<int> _count;
    private readonly Option<int> _seed;

    public KillsCommand() : base("kills", "Kill the game at random moments; fail if the save is lost or more than its last seconds.")
    {
        _count = AddOption("--count", "How many kills.", 200);
        _seed = AddOption("--seed", "The seed of the moments.", 1);
    }

    protected override string Run(ParseResult arguments)
    {
        int seed = arguments.GetValue(_seed);
        var random = new RandomGenerator(seed);
        DirectoryInfo folder = Directory.CreateTempSubdirectory("tocklers-kills-");
        int kept = 0;
        double mostLost = 0;
        try
        {
            for (int kill = 1; kill <= arguments.GetValue(_count); kill++)
            {
                PlayedLife? life = kill % 2 == 0
                    ? KillWindowedGame(folder.FullName, random.Range(0f, LongestWindowLifeSeconds))
                    : KillPlayingGame(folder.FullName, seed + kill, random.Range(0f, LongestPlayLifeSeconds));
                int found = ReadWins(folder.FullName);
                int owed = Math.Max(kept, life?.Owed(LostGameSeconds, LostRealSeconds) ?? 0);
                kept = found >= owed ? found : throw new PlaytestException($"after kill {kill} the save holds {found} wins, but {owed} were owed");
                mostLost = Math.Max(mostLost, life?.LostSeconds(found) ?? 0);
            }
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        return $"{arguments.GetValue(_count)} kills, {kept} wins kept, at most {mostLost:0.#} game seconds of progress lost";
    }

    private static PlayedLife? KillWindowedGame(string folder, float lifeSeconds)
    {
        var start = new ProcessStartInfo(BuiltProgram.PathOf("Tocklers.Desktop"), ["--data-dir", folder, "--size", "540x960"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process game = Process.Start(start)!;
        Task<string> errors = game.StandardError.ReadToEndAsync();
        _ = game.StandardOutput.ReadToEndAsync();
        KillAfter(game, lifeSeconds, errors);
        return null;
    }

    private static PlayedLife KillPlayingGame(string folder, int seed, float lifeSeconds)
    {
        var program = Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Tocklers.Playtest.exe" : "Tocklers.Playtest");
        var start = new ProcessStartInfo(program, [PlayOnCommand.CommandName, "--data-dir", folder, "--seed", $"{seed}"])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using Process game = Process.Start(start)!;
        var life = new PlayedLife();
        game.OutputDataReceived += (_, line) => life.Hear(line.Data);
        game.BeginOutputReadLine();
        KillAfter(game, lifeSeconds, game.StandardError.ReadToEndAsync());
        life.Killed();
        return life;
    }

    private static void KillAfter(Process game, float lifeSeconds, Task<string> errors)
    {
        if (game.WaitForExit(TimeSpan.FromSeconds(lifeSeconds)))
        {
            throw new PlaytestException($"the game ended by itself with code {game.ExitCode}:\n{errors.Result}");
        }

        game.Kill(entireProcessTree: true);
        game.WaitForExit();
    }

    /// <summary>Reads the save as the next start would, and fails on any error that the reading logs.</summary>
    private static int ReadWins(string folder)
    {
        List<string> errors = [];
        void Record(LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
            {
                errors.Add(entry.Message);
            }
        }

        Log.Written += Record;
        try
        {
            PlayerState? save = new SaveFiles(folder, new SaveDisk()).Read();
            return errors.Count > 0 ? throw new PlaytestException($"the save could not be read: {string.Join('\n', errors)}") : save?.missionsCompletedCount ?? 0;
        }
        finally
        {
            Log.Written -= Record;
        }
    }
}
