namespace Tocklers.Engine;

/// <summary>All that the engine takes from the machine: a window provides it for a player, a <see cref="SteppedHost"/> for a test.</summary>
public interface IHost
{
    TimeProvider Clock { get; }
    string DataFolder { get; }
    bool IsDeveloper { get; }

    /// <summary>The language of the machine, such as "en".</summary>
    string SystemLanguage { get; }

    /// <summary>The two-letter country of the machine's region setting, such as "US"; empty when none is set.</summary>
    string SystemRegion { get; }

    /// <summary>The drawable size in pixels.</summary>
    (int Width, int Height) ScreenSize { get; }

    /// <summary>Appends what has happened since the last call, oldest first.</summary>
    void PollEvents(List<InputEvent> events);

    /// <summary>Starts pulling sound from the source, on any thread. False when there is no sound device.</summary>
    bool TryStartAudio(IAudioSource source);

    void SetTextEntry(bool active);

    void SetClipboard(string text);

    /// <summary>False when it is known that nothing could open it.</summary>
    bool OpenUrl(string url);

    void Rumble(float strength, float seconds);
}
