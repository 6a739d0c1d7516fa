namespace Tocklers.Engine;

/// <summary>The running program, as the game sees it.</summary>
public static class App
{
    private static IHost? _host;

    public static IHost Host
    {
        get => _host ?? throw new InvalidOperationException("No game is running.");
        internal set => _host = value;
    }

    public static string DataFolder => Host.DataFolder;
    public static bool IsDeveloper => Host.IsDeveloper;
    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);
    public static int TargetFrameRate { get; set; } = 60;
    public static bool QuitRequested { get; private set; }

    public static void Quit() => QuitRequested = true;

    public static void OpenUrl(string url) => Host.OpenUrl(url);

    public static void SetClipboard(string text) => Host.SetClipboard(text);

    public static void Rumble(float strength, float seconds) => Host.Rumble(strength, seconds);
}
