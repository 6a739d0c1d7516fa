namespace Tocklers.Engine;

/// <summary>Queries against the enabled colliders, triggers included, where their transforms are now.</summary>
public static class Physics
{
    private const float MaxCastDistance = 10_000;

    internal static List<Collider> Colliders { get; } = [];

    /// <summary>Finds the nearest collider along the ray, leaving out those in which it starts.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, LayerMask mask) =>
        SphereCast(origin, radius: 0, direction, out hit, maxDistance, mask);

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, LayerMask mask)
    {
        hit = default;
        var ray = new Ray(origin, direction.Normalized);
        var nearest = MathF.Min(maxDistance, MaxCastDistance);
        var halfway = ray.Direction * (nearest / 2);
        var reach = Vector3.Abs(halfway) + new Vector3(radius);
        foreach (var collider in Colliders)
        {
            if (mask.Contains(collider.SceneObject.Layer)
                && collider.IsNear(origin + halfway, reach)
                && collider.Shape.Sweep(ray, radius, nearest, out var distance, out var normal))
            {
                nearest = distance;
                hit = new RaycastHit(collider, origin + ray.Direction * distance - normal * radius, normal, distance);
            }
        }

        return hit.Collider is not null;
    }

    /// <summary>Fills the buffer with the colliders that the sphere touches, as many as fit, and returns their number.</summary>
    public static int OverlapSphere(Vector3 center, float radius, Collider[] buffer, LayerMask mask)
    {
        var count = 0;
        foreach (var collider in Colliders)
        {
            if (count < buffer.Length && mask.Contains(collider.SceneObject.Layer) && collider.Shape.Touches(center, radius))
            {
                buffer[count++] = collider;
            }
        }

        return count;
    }
}
