namespace Tocklers.Engine;

/// <summary>This frame's input. Built from events, so a tap shorter than a frame still counts.</summary>
public static class Input
{
    private static readonly List<InputEvent> FrameEvents = [];
    private static ulong _down;
    private static ulong _pressed;

    public static IReadOnlyList<InputEvent> Events => FrameEvents;
    public static Vector2 PointerPosition { get; private set; }

    /// <summary>The pad's left stick, y up, at most 1 long.</summary>
    public static Vector2 Stick { get; private set; }

    /// <summary>Whether a pad was touched more recently than the keys and the mouse buttons.</summary>
    public static bool UsesPad { get; private set; }

    /// <summary>Whether the key was down at any moment of this frame.</summary>
    public static bool IsHeld(Key key) => ((_down | _pressed) & Bit(key)) != 0;

    internal static void Poll(IHost host)
    {
        FrameEvents.Clear();
        _pressed = 0;
        host.PollEvents(FrameEvents);
        foreach (InputEvent happened in FrameEvents)
        {
            Track(happened);
        }
    }

    private static void Track(InputEvent happened)
    {
        switch (happened.Kind)
        {
            case InputEventKind.PointerDown or InputEventKind.PointerUp or InputEventKind.PointerMove:
                PointerPosition = happened.Position;
                UsesPad &= happened.Kind != InputEventKind.PointerDown;
                break;
            case InputEventKind.KeyDown:
                _down |= Bit(happened.Key);
                _pressed |= Bit(happened.Key);
                UsesPad = happened.Key >= Key.PadSouth;
                break;
            case InputEventKind.KeyUp:
                _down &= ~Bit(happened.Key);
                break;
            case InputEventKind.Stick:
                Stick = happened.Value.ClampLength(1f);
                UsesPad |= Stick != Vector2.Zero;
                break;
        }
    }

    private static ulong Bit(Key key) => 1ul << (int)key;
}
