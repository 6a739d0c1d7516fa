namespace Tocklers.Engine;

/// <summary>A point of a shape's side view; the normal's x points away from the axis and its y up.</summary>
internal readonly record struct ProfilePoint(float Radius, float Height, Vector2 Normal);
