namespace Tocklers.Engine;

/// <summary>A point on the middle line of a ribbon.</summary>
internal readonly record struct RibbonPoint(Vector3 Position, float Width, Color Color);
