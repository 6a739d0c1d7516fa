namespace Tocklers.Playtest;

/// <summary>A throw-away server on which a player waits for an opponent for as long as a second game may take to start.</summary>
public sealed class ArenaServer : IDisposable
{
    /// <summary>How many times faster than real time the games run. They must keep roughly in step, and within the room's limits.</summary>
    public const double Pace = 3;

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("tocklers-arena-");
    private readonly ServerProcess _process;

    public ArenaServer()
    {
        File.WriteAllText(Path.Combine(_folder.FullName, "remote-values.json"), """{ "MatchmakingSoloTimeout": 240 }""");
        _process = new ServerProcess(_folder.FullName, ServerProcess.Unthrottled);
    }

    public Uri Url => _process.Url;

    public void Dispose()
    {
        _process.Dispose();
        _folder.Delete(recursive: true);
    }
}
