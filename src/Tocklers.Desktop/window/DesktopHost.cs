/*
 * Connects the engine to SDL and the window. PollEvents empties SDL's event queue through the
 * Translate overloads, which turn window points into the game's pixels and hand whatever they do
 * not handle to the pads. Going to and from the background is not read from the queue but from the
 * window's minimised state. The host disposes of the sound device and the pads, but not of the
 * window it is given.
 */
using SDL;
using static SDL.SDL3;

namespace Tocklers.Desktop;

/// <summary>The player's computer as the engine's host: its clock, its mouse, keyboard and pads, and its sound.</summary>
internal sealed unsafe class DesktopHost(GameWindow window, string dataFolder, bool isDeveloper) : IHost, IDisposable
{
    private const SDL_Keymod CommandKeys = SDL_Keymod.SDL_KMOD_CTRL | SDL_Keymod.SDL_KMOD_GUI;
    private const string LinuxLinkOpener = "xdg-open";

    private readonly Pads _pads = new();

    private SoundDevice? _sound;
    /// <summary>
    /// The state last reported to the game, so that PollEvents adds an event only when it changes.
    /// </summary>
    private bool _inBackground;

    public TimeProvider Clock => TimeProvider.System;

    public string DataFolder => dataFolder;

    public bool IsDeveloper => isDeveloper;

    public (int Width, int Height) ScreenSize => window.PixelSize;

    public string SystemLanguage
    {
        get
        {
            // The first locale is the most preferred one. No list, an empty list or a missing name
            // all give an empty string.
            using var locales = SDL_GetPreferredLocales();
            return locales is { Count: > 0 } ? PtrToStringUTF8(locales[0].language) ?? "" : "";
        }
    }

    public string SystemRegion
    {
        get
        {
            // A locale may name a language without a country, which also gives an empty string.
            using var locales = SDL_GetPreferredLocales();
            return locales is { Count: > 0 } ? PtrToStringUTF8(locales[0].country) ?? "" : "";
        }
    }

    public void PollEvents(List<InputEvent> events)
    {
        SDL_Event happened;
        while (SDL_PollEvent(&happened))
        {
            // Events that translate to null are dropped; the others are appended in the order they
            // happened, after whatever the list already holds.
            if (Translate(happened) is { } translated)
            {
                events.Add(translated);
            }
        }

        // Checked once the queue is empty, so this event comes after the input of the same poll,
        // and a window minimised and restored between two polls reports nothing.
        if (_inBackground != window.IsMinimized)
        {
            _inBackground = !_inBackground;
            events.Add(new InputEvent(_inBackground ? InputEventKind.Background : InputEventKind.Foreground));
        }
    }

    /// <summary>
    /// The device is kept even when it is not playing, so that Dispose still releases it.
    /// </summary>
    public bool TryStartAudio(IAudioSource source) => (_sound = new SoundDevice(source)).IsPlaying;

    public void SetTextEntry(bool active) => _ = active ? SDL_StartTextInput(window.Handle) : SDL_StopTextInput(window.Handle);

    public void SetClipboard(string text) => SDL_SetClipboardText(text);

    public bool OpenUrl(string url)
    {
        // There, the link is handed to a helper program started in the background, whose absence nobody would hear of.
        if (OperatingSystem.IsLinux() && !IsOnPath(LinuxLinkOpener))
        {
            Log.Warning($"Could not open {url}: there is no {LinuxLinkOpener}");
            return false;
        }

        if (!SDL_OpenURL(url))
        {
            Log.Warning($"Could not open {url}: {SDL_GetError()}");
            return false;
        }

        return true;
    }

    public void Rumble(float strength, float seconds) => _pads.Rumble(strength, seconds);

    private static bool IsOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Any(folder => File.Exists(Path.Combine(folder, program)));

    public void Dispose()
    {
        _sound?.Dispose();
        _pads.Dispose();
    }

    private InputEvent? Translate(in SDL_Event happened) => happened.Type switch
    {
        SDL_EventType.SDL_EVENT_QUIT => new InputEvent(InputEventKind.Quit),
        SDL_EventType.SDL_EVENT_MOUSE_MOTION =>
            new InputEvent(InputEventKind.PointerMove, window.ToPixels(happened.motion.x, happened.motion.y)),
        SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN or SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP => Translate(happened.button),
        SDL_EventType.SDL_EVENT_MOUSE_WHEEL => Translate(happened.wheel),
        SDL_EventType.SDL_EVENT_KEY_DOWN or SDL_EventType.SDL_EVENT_KEY_UP => Translate(happened.key),
        SDL_EventType.SDL_EVENT_TEXT_INPUT => new InputEvent(InputEventKind.Text, Text: happened.text.GetText()),
        _ => _pads.Translate(happened),
    };

    /// <summary>
    /// Only the left button acts as the pointer; presses and releases of others give null.
    /// </summary>
    private InputEvent? Translate(in SDL_MouseButtonEvent click) => click.Button == SDLButton.SDL_BUTTON_LEFT
        ? new InputEvent(click.down ? InputEventKind.PointerDown : InputEventKind.PointerUp, window.ToPixels(click.x, click.y))
        : null;

    private InputEvent Translate(in SDL_MouseWheelEvent wheel) =>
        new(InputEventKind.Scroll, window.ToPixels(wheel.mouse_x, wheel.mouse_y), new Vector2(wheel.x, wheel.y));

    private InputEvent? Translate(in SDL_KeyboardEvent press)
    {
        // Repeats are left out, or holding the key would flip the mode back and forth. The press
        // still goes on to the key lookup below.
        if (press.down && !press.repeat && press.key == SDL_Keycode.SDLK_F11)
        {
            window.ToggleFullScreen();
        }

        // Pasting arrives as typed text in place of the V key's press, and again for each repeat
        // while it is held. The release is not caught here and is looked up like that of other
        // keys.
        if (press.down && press.key == SDL_Keycode.SDLK_V && (press.mod & CommandKeys) != 0)
        {
            return new InputEvent(InputEventKind.Text, Text: SDL_GetClipboardText() ?? "");
        }

        // Repeat is tested first, because a repeated press also counts as down. The key is looked
        // up by scancode, its physical place, whereas the shortcuts above go by the layout's
        // keycode.
        var kind = press.repeat ? InputEventKind.KeyRepeat : press.down ? InputEventKind.KeyDown : InputEventKind.KeyUp;
        return Keys.From(press.scancode) is var key and not Key.None ? new InputEvent(kind, Key: key) : null;
    }
}
