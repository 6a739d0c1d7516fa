namespace Tocklers.Engine;

/// <summary>What a host can report.</summary>
public enum InputEventKind
{
    PointerDown,
    PointerUp,
    PointerMove,
    Scroll,
    KeyDown,
    KeyRepeat,
    KeyUp,

    /// <summary>Typed or pasted text.</summary>
    Text,
    Stick,
    Background,
    Foreground,
    Quit,
}
