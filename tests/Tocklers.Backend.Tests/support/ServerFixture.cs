namespace Tocklers.Backend.Tests;

/// <summary>One server process for all the tests of a class.</summary>
public sealed class ServerFixture : IDisposable
{
    public ServerFixture()
    {
        Process = new ServerProcess(Folder.Path, ServerProcess.Unthrottled);
        Backend = Connect(Process.Url);
    }

    public static string TitleId { get; } = GameSettings.Load().TitleId;

    public TempFolder Folder { get; } = new();

    public ServerProcess Process { get; }

    public RemoteBackend Backend { get; }

    /// <summary>With a time-out that a busy build machine does not reach.</summary>
    public static RemoteBackend Connect(Uri url) => new(url, TitleId) { Timeout = TimeSpan.FromMinutes(1) };

    public void Dispose()
    {
        Backend.Dispose();
        Process.Dispose();
        Folder.Dispose();
    }
}
