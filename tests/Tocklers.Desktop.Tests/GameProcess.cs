/*
 * Starts the game's assembly under dotnet, with its data and display set by the test, and watches
 * it from outside. Tests poll with WaitUntil, then end it with Close or let it end by itself with
 * WaitForExit; both give the exit code and the error output. Dispose kills whatever is still
 * running.
 */
using System.Diagnostics;

namespace Tocklers.Desktop.Tests;

/// <summary>The game as a player starts it: a process of its own.</summary>
public sealed class GameProcess : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);
    private static readonly TimeSpan Glance = TimeSpan.FromMilliseconds(200);

    private readonly Process _process;
    private readonly Task<string> _errors;

    public GameProcess(string home, VirtualDisplay? display, params (string Name, string? Value)[] environment)
        : this(home, display, VirtualDisplay.Size, environment)
    {
    }

    public GameProcess(string home, VirtualDisplay? display, (int Width, int Height) size, params (string Name, string? Value)[] environment)
    {
        var (width, height) = size;
        string[] arguments = [typeof(GameWindow).Assembly.Location, "--data-dir", DataFolder(home), "--size", $"{width}x{height}"];
        var start = new ProcessStartInfo("dotnet", arguments) { RedirectStandardError = true };
        // These replace the inherited values, so that the game doesn't open on the desktop of
        // whoever runs the tests.
        start.Environment["DISPLAY"] = display?.Name;
        start.Environment["WAYLAND_DISPLAY"] = null;
        start.Environment["XDG_RUNTIME_DIR"] = start.Environment["XDG_DATA_HOME"] = home;
        // The caller's variables come last and so win over those set above.
        foreach (var (name, value) in environment)
        {
            start.Environment[name] = value;
        }

        _process = Process.Start(start)!;
        // Reading starts at once, as a full pipe would otherwise block the game.
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public static string DataFolder(string home) => Path.Combine(home, "data");

    /// <summary>Waits for something to show, doing the nudge meanwhile: a panel that is still sliding in takes no clicks.</summary>
    public void WaitUntil(Func<bool> condition, string awaited, Action? nudge = null)
    {
        // Each round checks the condition, then for an exit or the time limit, then nudges and
        // sleeps.
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(Glance))
        {
            // The message is built even when the assertion holds, and reading the errors of a
            // running game would block until it ends, hence the second look at HasExited.
            Assert.False(_process.HasExited, _process.HasExited ? $"The game ended before {awaited}: {_errors.Result}" : null);
            Assert.True(waited.Elapsed < Patience, $"Waited in vain for {awaited}.");
            nudge?.Invoke();
        }
    }

    /// <summary>How many of its threads have names that start so.</summary>
    public int ThreadsNamed(string start) =>
        Directory.GetDirectories($"/proc/{_process.Id}/task").Count(task => File.ReadAllText(Path.Combine(task, "comm")).StartsWith(start, StringComparison.Ordinal));

    public (int ExitCode, string Errors) WaitForExit()
    {
        Assert.True(_process.WaitForExit(Patience), "The game did not end.");
        return (_process.ExitCode, _errors.Result.Trim());
    }

    public (int ExitCode, string Errors) Close()
    {
        _process.AskToEnd();
        return WaitForExit();
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
