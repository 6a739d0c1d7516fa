namespace Tocklers.Engine;

/// <summary>A place on the navigation mesh, seen from above, with the triangle that holds it.</summary>
internal readonly record struct NavPoint(NavTriangle Triangle, Vector2 Point);
