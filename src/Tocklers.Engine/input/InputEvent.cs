namespace Tocklers.Engine;

/// <summary>One thing that the player did.</summary>
/// <param name="Position">The pointer in pixels from the bottom left, for pointer and scroll events.</param>
/// <param name="Value">Wheel notches (positive y is away from the player), or the stick's deflection.</param>
public readonly record struct InputEvent(
    InputEventKind Kind, Vector2 Position = default, Vector2 Value = default, Key Key = Key.None, string? Text = null);
