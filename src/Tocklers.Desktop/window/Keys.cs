/*
 * Turns SDL key positions and pad buttons into the game's own Key values through two stateless
 * lookups. An input without an entry yields Key.None instead of an exception, and Pads.Translate
 * relies on that to drop such a button. Inputs may share a value, so a d-pad press and an arrow
 * key look the same from here on.
 */
using SDL;

namespace Tocklers.Desktop;

/// <summary>Which of the game's keys a key on the keyboard or a button on a pad is.</summary>
internal static class Keys
{
    /// <summary>
    /// Scancodes name a place on the board, not the letter printed there, so W, A, S and D keep
    /// their shape on other layouts: on a French keyboard Key.W is the key marked Z.
    /// </summary>
    public static Key From(SDL_Scancode position) => position switch
    {
        SDL_Scancode.SDL_SCANCODE_W => Key.W,
        SDL_Scancode.SDL_SCANCODE_A => Key.A,
        SDL_Scancode.SDL_SCANCODE_S => Key.S,
        SDL_Scancode.SDL_SCANCODE_D => Key.D,
        SDL_Scancode.SDL_SCANCODE_UP => Key.Up,
        SDL_Scancode.SDL_SCANCODE_DOWN => Key.Down,
        SDL_Scancode.SDL_SCANCODE_LEFT => Key.Left,
        SDL_Scancode.SDL_SCANCODE_RIGHT => Key.Right,
        SDL_Scancode.SDL_SCANCODE_SPACE => Key.Space,
        SDL_Scancode.SDL_SCANCODE_RETURN or SDL_Scancode.SDL_SCANCODE_KP_ENTER => Key.Enter,
        SDL_Scancode.SDL_SCANCODE_ESCAPE => Key.Escape,
        SDL_Scancode.SDL_SCANCODE_1 or SDL_Scancode.SDL_SCANCODE_KP_1 => Key.Digit1,
        SDL_Scancode.SDL_SCANCODE_2 or SDL_Scancode.SDL_SCANCODE_KP_2 => Key.Digit2,
        SDL_Scancode.SDL_SCANCODE_3 or SDL_Scancode.SDL_SCANCODE_KP_3 => Key.Digit3,
        SDL_Scancode.SDL_SCANCODE_TAB => Key.Tab,
        SDL_Scancode.SDL_SCANCODE_BACKSPACE => Key.Backspace,
        SDL_Scancode.SDL_SCANCODE_DELETE => Key.Delete,
        SDL_Scancode.SDL_SCANCODE_HOME => Key.Home,
        SDL_Scancode.SDL_SCANCODE_END => Key.End,
        _ => Key.None,
    };

    /// <summary>
    /// Face buttons go by where they sit, whatever is printed on them, so PadSouth is the lowest of
    /// the four.
    /// </summary>
    public static Key From(SDL_GamepadButton button) => button switch
    {
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_SOUTH => Key.PadSouth,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_EAST => Key.PadEast,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_WEST => Key.PadWest,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_NORTH => Key.PadNorth,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_START => Key.PadStart,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_UP => Key.Up,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_DOWN => Key.Down,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_LEFT => Key.Left,
        SDL_GamepadButton.SDL_GAMEPAD_BUTTON_DPAD_RIGHT => Key.Right,
        _ => Key.None,
    };
}
