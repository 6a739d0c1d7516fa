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

    /// <summary>False before a <see cref="GameLoop"/> is made and after it is disposed, as in a tool that only reads content.</summary>
    public static bool IsPlaying { get; internal set; }

    public static void Quit() => QuitRequested = true;

    /// <summary>
    /// Opens only web pages: given a path or another scheme, the system could start a program. False when it was refused or is known
    /// to have opened nothing.
    /// </summary>
    public static bool OpenUrl(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? page) || page.Scheme is not ("http" or "https"))
        {
            Log.Warning($"Refused to open a link that is not a web page - {url}");
            return false;
        }

        return Host.OpenUrl(page.AbsoluteUri);
    }

    /// <summary>False when it is known that no mail program could be started.</summary>
    public static bool OpenMail(string address, string subject, string body)
    {
        string recipient = string.Join('@', address.Split('@').Select(Uri.EscapeDataString));
        return Host.OpenUrl($"mailto:{recipient}?subject={Uri.EscapeDataString(subject)}&body={Uri.EscapeDataString(body)}");
    }

    public static void SetClipboard(string text) => Host.SetClipboard(text);

    public static void Rumble(float strength, float seconds) => Host.Rumble(strength, seconds);
}
