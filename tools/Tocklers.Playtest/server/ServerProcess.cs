using System.Collections.Concurrent;
using System.Diagnostics;

namespace Tocklers.Playtest;

/// <summary>The real server as a child process on a free loopback port. Disposing kills it without warning.</summary>
public sealed class ServerProcess : IDisposable
{
    private const string ListeningPrefix = "Now listening on: ";
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly ConcurrentQueue<string> _output = new();
    private readonly TaskCompletionSource<Uri?> _listening = new();
    private bool _killed;

    /// <summary>Returns once the server listens. Later <paramref name="options"/> replace earlier ones, the port included.</summary>
    public ServerProcess(string dataFolder, params string[] options)
    {
        var start = new ProcessStartInfo(BuiltProgram.PathOf("Tocklers.Server"), ["--urls", "http://127.0.0.1:0", "--data-dir", dataFolder, .. options])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        _process = Process.Start(start)!;
        _process.OutputDataReceived += ReadLine;
        _process.ErrorDataReceived += ReadLine;
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();

        if (!_listening.Task.Wait(StartTimeout) || _listening.Task.Result is not { } url)
        {
            Dispose();
            throw new InvalidOperationException($"The server did not start:\n{Output}");
        }

        Url = url;
    }

    /// <summary>Options for a run in which many players come from the one loopback address.</summary>
    public static string[] Unthrottled =>
        ["--sign-ins-per-minute", $"{int.MaxValue}", "--calls-per-minute", $"{int.MaxValue}", "--accounts-per-hour", $"{int.MaxValue}"];

    public Uri Url { get; }

    /// <summary>All that the server has printed.</summary>
    public string Output => string.Join('\n', _output);

    public void Dispose()
    {
        if (!_killed)
        {
            _killed = true;
            _process.Kill();
            _process.WaitForExit();
            _process.Dispose();
        }
    }

    private void ReadLine(object sender, DataReceivedEventArgs received)
    {
        if (received.Data?.Trim() is not { } line)
        {
            _listening.TrySetResult(null);
            return;
        }

        _output.Enqueue(line);
        if (line.StartsWith(ListeningPrefix, StringComparison.Ordinal))
        {
            _listening.TrySetResult(new Uri(line[ListeningPrefix.Length..]));
        }
    }
}
