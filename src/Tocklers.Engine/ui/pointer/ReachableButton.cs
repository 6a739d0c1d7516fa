namespace Tocklers.Engine;

/// <summary>A button that would accept a click now, and a screen point where that click lands on it.</summary>
public readonly record struct ReachableButton(Button Button, Vector2 Point);
