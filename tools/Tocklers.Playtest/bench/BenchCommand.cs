/*
 * Times the start of the real program, mission loads, menu frames, fights and the server, and
 * prints each figure as a name and a value. Run calls the chosen parts in a fixed order, and they
 * all report through Print, which also counts the figures. Apart from the start and the server,
 * the parts drive a game inside this process and collect times in Samples. Medians stand for the
 * usual cost, and high percentiles for the stalls.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Tocklers.Playtest;

/// <summary>Prints the performance figures. It needs a display, and a machine that is doing nothing else.</summary>
public sealed class BenchCommand : PlaytestCommand
{
    private const int MenuFrames = 600;
    private const int Starts = 3;
    /// <summary>
    /// The sound that belongs to one simulation step, so that a read on each step keeps pace with
    /// the game.
    /// </summary>
    private const int AudioFramesPerStep = IAudioSource.SampleRate / GameDriver.FramesPerSecond;

    private readonly Option<string> _only;
    private int _figureCount;

    public BenchCommand() : base("bench", "Print the performance figures.")
    {
        _only = AddOption("--only", "Measure only one of: start, missions, menu, fight, server.", "");
    }

    protected override string Run(ParseResult arguments)
    {
        (string Name, Action Measure)[] parts =
            [("start", MeasureStart), ("missions", MeasureMissions), ("menu", MeasureMenu), ("fight", MeasureFights), ("server", MeasureServer)];
        // The option is matched as a piece of the name, so "me" selects the menu part. Text found
        // in no name leaves zero figures.
        foreach ((_, Action measure) in parts.Where(part => part.Name.Contains(arguments.GetRequiredValue(_only))))
        {
            measure();
        }

        return $"{_figureCount} figures measured";
    }

    private static void StepAndDraw(GameDriver game)
    {
        game.Step();
        game.Draw();
    }

    private static double MemoryMegabytes()
    {
        // A full, compacting collection comes first, so that garbage waiting to be freed is not
        // counted. The working set covers the whole process, not just the managed heap.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        return Environment.WorkingSet / (1024.0 * 1024.0);
    }

    private void Print(string name, double value)
    {
        Console.WriteLine($"{name}: {value:0.##}");
        _figureCount++;
    }

    /// <summary>
    /// Of three sorted starts, index 3 / 2 = 1 is the middle one, so a single slow start does not
    /// set the figure.
    /// </summary>
    private void MeasureStart() => Print("first_frame_ms", Enumerable.Range(0, Starts).Select(_ => TimeFirstFrame()).Order().ElementAt(Starts / 2));

    private static double TimeFirstFrame()
    {
        DirectoryInfo folder = Directory.CreateTempSubdirectory("tocklers-bench-");
        // The clock starts before the process does, so the figure includes launching it.
        var clock = Stopwatch.StartNew();
        using var game = Process.Start(BuiltProgram.PathOf("Tocklers.Desktop"), ["--data-dir", folder.FullName, "--size", "540x960"]);
        // The game's log is the signal. It is polled with pauses of 5 ms, so the time can come out
        // a little late.
        while (!folder.EnumerateFiles("game.log", SearchOption.AllDirectories).Any(log => File.ReadAllText(log.FullName).Contains("First frame")))
        {
            Thread.Sleep(game.HasExited ? throw new PlaytestException("the game did not start") : 5);
        }

        double milliseconds = clock.Elapsed.TotalMilliseconds;
        game.Kill();
        // The folder is deleted only after the process has ended, as it may hold files there open
        // until then.
        game.WaitForExit();
        folder.Delete(recursive: true);
        return milliseconds;
    }

    private void MeasureMissions()
    {
        using var game = new GameDriver(new GameOptions { HasSoundDevice = true });
        ListenAsADevice(game);
        game.EnterMenu();
        var loads = new Samples();
        for (int played = 1; played <= 30; played++)
        {
            // The first draw is part of the load, so work put off until something is drawn counts
            // too.
            loads.Measure(() =>
            {
                game.EnterMission(game.Save.world, game.Save.mission);
                game.Draw();
            });
            new MissionBot(game).Play();
            game.Draw();
            // When the bot has not won, the win is made another way, so that the save moves on and
            // the next pass loads a new mission.
            if (!game.MissionUI.MissionWin.IsShown)
            {
                new MetaGamePlayer(game).Win();
            }

            // Two readings, after 5 and after 30 missions, show whether memory keeps growing as
            // missions are played.
            if (played is 5 or 30)
            {
                Print(played == 5 ? "memory_after_5_missions_mb" : "memory_mb", MemoryMegabytes());
            }
        }

        Print("mission_load_ms", loads.Median);
        Print("mission_load_max_ms", loads.Percentile(100));
    }

    /// <summary>Takes each frame's sound as a real device does, so that the mixer lets go of the sounds that have ended.</summary>
    private static void ListenAsADevice(GameDriver game)
    {
        // One buffer with two samples for each audio frame is reused for all steps; what is read
        // into it is thrown away.
        var frame = new float[2 * AudioFramesPerStep];
        game.Stepped += () => game.Host.Audio?.Read(frame);
    }

    private void MeasureMenu()
    {
        using var game = new GameDriver();
        game.EnterMenu();
        var frames = new Samples();
        for (int frame = 0; frame < MenuFrames; frame++)
        {
            frames.Measure(() => StepAndDraw(game));
        }

        Print("menu_frame_ms", frames.Median);
    }

    private void MeasureFights()
    {
        (Samples light, _) = MeasureRound(runs: 5, enemies: 10, game => game.Step(), drawsOpening: false);
        (Samples heavy, int collections) = MeasureRound(runs: 15, enemies: 30, game => game.Step(), drawsOpening: false);
        (Samples drawn, _) = MeasureRound(runs: 15, enemies: 30, StepAndDraw, drawsOpening: true);
        // The simulation figures come from runs that do not draw, so drawing cannot blur them.
        // Scaling divides the heavy median by the light one: 3 ms against 1.5 ms gives 2.
        Print("simulation_ms", heavy.Median);
        Print("simulation_p99_ms", heavy.Percentile(99));
        Print("scaling", heavy.Median / light.Median);
        Print("alloc_bytes_per_frame", heavy.BytesEach);
        Print("full_collections", collections);
        Print("frame_ms", drawn.Median);
        Print("frame_p99_ms", drawn.Percentile(99));
        Print("frame_alloc_bytes", drawn.BytesEach);

        // The slowest frame tells whether anything stalls when an effect, a model or a text is first drawn.
        Print("frame_max_ms", drawn.Percentile(100));
    }

    private static (Samples Frames, int FullCollections) MeasureRound(int runs, int enemies, Action<GameDriver> frame, bool drawsOpening)
    {
        using var fight = new StagedFight(runs, enemies, drawsOpening);
        var frames = new Samples();
        // Counted after the fight has been set up, so that only full collections during the round
        // itself are reported.
        int collections = GC.CollectionCount(GC.MaxGeneration);
        fight.PlayRound(game => frames.Measure(() => frame(game)));
        return (frames, GC.CollectionCount(GC.MaxGeneration) - collections);
    }

    private void MeasureServer()
    {
        (double logins, double relay) = ServerBench.Measure();
        Print("server_logins_per_s", logins);
        Print("relay_p99_ms", relay);
    }
}
