namespace Tocklers.Game.Foundations;

/// <summary>Keeps things on walkable ground.</summary>
public static class NavmeshUtils
{
    /// <summary>The nearest walkable point, or <paramref name="position"/> itself when none lies within the radius.</summary>
    public static Vector3 GetClosestNavmeshPosition(Vector3 position, float radius) =>
        NavMesh.TrySample(position, radius, out var closest) ? closest : position;
}
