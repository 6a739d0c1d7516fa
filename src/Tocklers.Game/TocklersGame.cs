namespace Tocklers.Game;

/// <summary>Where the game meets its host. The window and the windowless driver both start it here.</summary>
public static class TocklersGame
{
    private static ExternalServices? _services;

    public static ExternalServices Services => _services ?? throw new InvalidOperationException("The game has not been started.");

    /// <summary>Starts the game; its first frame loads the splash scene.</summary>
    public static GameLoop Start(IHost host, ExternalServices services, ContentFolder content, int seed)
    {
        GameLoop loop = Prepare(host, services, content, seed);
        Scene.Load(0);
        return loop;
    }

    /// <summary>
    /// Reads the content folder on other threads, and meanwhile makes what the first frame would otherwise make on the main
    /// thread. For a window that opens in the meantime: the game starts with the folder once it is there.
    /// </summary>
    public static Task<ContentFolder> ReadAhead(string contentRoot)
    {
        _ = Task.Run(SaveFiles.PrepareFormat);
        return Task.Run(() =>
        {
            var folder = new ContentFolder(contentRoot);
            OpenContent(folder);
            return folder;
        });
    }

    /// <summary>Sets up the engine, the content and the services, but loads no scene.</summary>
    public static GameLoop Prepare(IHost host, ExternalServices services, ContentFolder content, int seed)
    {
        _services = services;
        Log.Written += entry => services.Log.Write(entry.Level.ToString(), entry.Exception?.ToString() ?? entry.Message);
        var loop = new GameLoop(host, seed);
        OpenContent(content);
        Scene.Ids = ["scenes/splash", "scenes/menu", "scenes/mission", "scenes/showroom", "scenes/arena"];
        TweenManager.InitialiseStatic();
        return loop;
    }

    private static void OpenContent(ContentFolder content) => Content.Open(content, typeof(TocklersGame).Assembly);
}
