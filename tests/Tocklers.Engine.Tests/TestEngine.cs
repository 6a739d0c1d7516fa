/*
 * Runs the engine for one test on a clock that moves only when the test asks. The constructor
 * hooks the log before it starts the loop and opens the content, so errors from start-up count
 * too. Step advances the clock one frame before each loop step. Dispose checks the collected
 * errors last, so a failing check still leaves the loop closed and the folder deleted.
 */
namespace Tocklers.Engine.Tests;

/// <summary>A clean engine on a stepped clock, with content written by the test. An error left in its log fails the test.</summary>
public sealed class TestEngine : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tocklers-engine-");
    private readonly GameLoop _loop;

    public TestEngine(params (string Path, string Text)[] content)
    {
        CleanStart.Reset();
        Log.Written += entry => Errors.AddRange(entry.Level == LogLevel.Error ? [entry.ToString()] : []);
        Host = new SteppedHost(_folder.FullName, new ManualClock(DateTimeOffset.UnixEpoch)) { HasSoundDevice = true };
        _loop = new GameLoop(Host, seed: 1);
        foreach ((string path, string text) in content)
        {
            var file = new FileInfo(Path.Combine(_folder.FullName, path));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text);
        }

        Content.Open(new ContentFolder(_folder.FullName), typeof(TestEngine).Assembly);
    }

    public SteppedHost Host { get; }
    public List<string> Errors { get; } = [];

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Clock.Advance(SteppedHost.FrameTime);
            _loop.Step();
        }
    }

    /// <summary>
    /// Counts 60 frames to the second and rounds up, so 0.11 seconds gives 7 steps.
    /// </summary>
    public void Run(float seconds) => Step(Maths.CeilToInt(seconds * 60f));

    public void Dispose()
    {
        _loop.Dispose();
        _folder.Delete(recursive: true);
        Assert.Empty(Errors);
    }
}
