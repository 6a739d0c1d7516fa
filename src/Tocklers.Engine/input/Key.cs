namespace Tocklers.Engine;

/// <summary>The keys and pad buttons that the game listens to. Letters go by position on the keyboard; the pad comes last.</summary>
public enum Key
{
    None,
    W,
    A,
    S,
    D,
    Up,
    Down,
    Left,
    Right,
    Space,
    Enter,
    Escape,
    Digit1,
    Digit2,
    Digit3,
    Tab,
    Backspace,
    Delete,
    Home,
    End,
    PadSouth,
    PadEast,
    PadWest,
    PadNorth,
    PadStart,
}
