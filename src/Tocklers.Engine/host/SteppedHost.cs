namespace Tocklers.Engine;

/// <summary>A host without a window: its clock is stepped and its input is posted, so a run repeats exactly.</summary>
public sealed class SteppedHost(string dataFolder, ManualClock clock) : IHost
{
    /// <summary>A sixtieth of a second, rounded up so that every frame holds one network tick.</summary>
    public static readonly TimeSpan FrameTime = TimeSpan.FromTicks(166_667);

    private readonly List<InputEvent> _posted = [];

    public ManualClock Clock => clock;
    public string DataFolder => dataFolder;
    public bool IsDeveloper { get; init; }

    public string SystemLanguage { get; init; } = "en";
    public string SystemRegion { get; init; } = "";
    public (int Width, int Height) ScreenSize { get; set; } = (540, 960);

    /// <summary>Whether to act as if there were a sound device; the caller then reads <see cref="Audio"/>.</summary>
    public bool HasSoundDevice { get; init; }

    public IAudioSource? Audio { get; private set; }
    public string Clipboard { get; private set; } = "";
    public List<string> OpenedUrls { get; } = [];

    /// <summary>Whether a browser and a mail program are there to open links.</summary>
    public bool CanOpenUrls { get; set; } = true;
    public int Rumbles { get; private set; }

    TimeProvider IHost.Clock => clock;

    public void Post(InputEvent happened) => _posted.Add(happened);

    public void PollEvents(List<InputEvent> events)
    {
        events.AddRange(_posted);
        _posted.Clear();
    }

    public bool TryStartAudio(IAudioSource source)
    {
        Audio = source;
        return HasSoundDevice;
    }

    public void SetTextEntry(bool active)
    {
    }

    public void SetClipboard(string text) => Clipboard = text;

    public bool OpenUrl(string url)
    {
        OpenedUrls.Add(url);
        return CanOpenUrls;
    }

    public void Rumble(float strength, float seconds) => Rumbles++;
}
