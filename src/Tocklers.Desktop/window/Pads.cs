/*
 * Follows the pads through SDL's events and turns their input into the game's. Translate opens a
 * pad when it is added, since SDL sends buttons and axes only for opened pads, and closes it on
 * removal. Axis motion runs through MoveAxis to MoveStick, and the pads share the one stick
 * position kept there.
 */
using SDL;
using static SDL.SDL3;

namespace Tocklers.Desktop;

/// <summary>The game pads that are plugged in. They all steer, and the one that was used last rumbles.</summary>
internal sealed unsafe class Pads : IDisposable
{
    private const float DeadZone = 0.2f;

    private SDL_JoystickID _lastUsed;
    /// <summary>
    /// The raw position, before the dead zone: SDL reports one axis at a time, so the other has to
    /// be remembered.
    /// </summary>
    private Vector2 _stick;

    public Pads() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    public InputEvent? Translate(in SDL_Event happened)
    {
        switch (happened.Type)
        {
            case SDL_EventType.SDL_EVENT_GAMEPAD_ADDED:
                SDL_OpenGamepad(happened.gdevice.which);
                return null;
            case SDL_EventType.SDL_EVENT_GAMEPAD_REMOVED:
                SDL_CloseGamepad(SDL_GetGamepadFromID(happened.gdevice.which));
                // Centres the stick, so that a direction held while the pad was pulled out does
                // not last.
                return MoveStick(Vector2.Zero);
            case SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_DOWN or SDL_EventType.SDL_EVENT_GAMEPAD_BUTTON_UP:
                _lastUsed = happened.gbutton.which;
                var kind = happened.gbutton.down ? InputEventKind.KeyDown : InputEventKind.KeyUp;
                return Keys.From(happened.gbutton.Button) is var key and not Key.None ? new InputEvent(kind, Key: key) : null;
            case SDL_EventType.SDL_EVENT_GAMEPAD_AXIS_MOTION:
                return MoveAxis(happened.gaxis);
            default:
                return null;
        }
    }

    public void Rumble(float strength, float seconds)
    {
        // Null before a pad has been used, as no pad has the id 0, and after the last used one is
        // closed.
        var pad = SDL_GetGamepadFromID(_lastUsed);
        if (pad != null)
        {
            var motor = (ushort)(Maths.Clamp01(strength) * ushort.MaxValue);
            SDL_RumbleGamepad(pad, motor, motor, (uint)TimeSpan.FromSeconds(seconds).TotalMilliseconds);
        }
    }

    public void Dispose() => SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    private InputEvent? MoveAxis(in SDL_GamepadAxisEvent motion)
    {
        _lastUsed = motion.which;
        // Runs from about -1 to 1; SDL counts down as positive, hence the minus for Y below.
        var value = (float)motion.value / short.MaxValue;
        return motion.Axis switch
        {
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTX => MoveStick(_stick with { X = value }),
            SDL_GamepadAxis.SDL_GAMEPAD_AXIS_LEFTY => MoveStick(_stick with { Y = -value }),
            _ => null,
        };
    }

    private InputEvent MoveStick(Vector2 stick)
    {
        _stick = stick;
        // Strength is measured from the edge of the dead zone, so it grows from zero without a
        // jump: a length of 0.6 gives (0.6 - 0.2) / (1 - 0.2) = 0.5.
        return new InputEvent(InputEventKind.Stick, Value: stick.Normalized * Maths.InverseLerp(DeadZone, 1, stick.Length()));
    }
}
