namespace Tocklers.Engine;

/// <summary>What the pointer is doing, in screen pixels. One instance is reused, so keep its values and not the event.</summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the previous drag event.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The topmost object under the pointer when it was pressed.</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>Wheel notches; y is positive away from the player.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The topmost object under the pointer.</summary>
    public SceneObject? Target { get; internal set; }
}
