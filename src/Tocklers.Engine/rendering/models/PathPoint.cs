namespace Tocklers.Engine;

/// <summary>A point of a shape's top view: a profile's radius is measured from the centre along the direction.</summary>
internal readonly record struct PathPoint(Vector2 Centre, Vector2 Direction);
