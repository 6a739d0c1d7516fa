namespace Tocklers.Engine;

/// <summary>
/// All points within <paramref name="Radius"/> of a box. A box has no radius, a sphere no extents and a capsule one extent,
/// so one piece of geometry serves every collider.
/// </summary>
internal readonly record struct RoundedBox(Vector3 Center, Quaternion Rotation, Vector3 Extents, float Radius)
{
    private const float TouchDistance = 1e-4f;
    private const int MaxSweepSteps = 24;

    /// <summary>Half the size of the axis-aligned box around the shape.</summary>
    public Vector3 Reach =>
        Vector3.Abs(Rotation * new Vector3(Extents.X, 0, 0))
        + Vector3.Abs(Rotation * new Vector3(0, Extents.Y, 0))
        + Vector3.Abs(Rotation * new Vector3(0, 0, Extents.Z))
        + new Vector3(Radius);

    /// <summary>The point itself when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var gap = Rotation * GapToCore(ToLocal(point));
        var distance = gap.Length();
        return distance <= Radius ? point : point - gap * (1 - Radius / distance);
    }

    public bool Touches(Vector3 center, float radius) => GapToCore(ToLocal(center)).Length() <= Radius + radius;

    /// <summary>Moves a sphere along a unit direction until it touches. One that starts out touching meets nothing.</summary>
    public bool Sweep(Ray ray, float radius, float maxDistance, out float distance, out Vector3 normal)
    {
        var origin = ToLocal(ray.Origin);
        var direction = Quaternion.Conjugate(Rotation) * ray.Direction;
        distance = 0;
        normal = default;
        var away = Vector3.Zero;

        // The distance to a convex shape is convex along a line, so Newton's steps never pass the first touch.
        for (var step = 0; step < MaxSweepSteps && distance <= maxDistance; step++)
        {
            var gap = GapToCore(origin + direction * distance);
            var length = gap.Length();
            var clearance = length - Radius - radius;
            away = length > TouchDistance ? gap / length : away;
            if (clearance <= TouchDistance)
            {
                normal = Rotation * away;
                return step > 0;
            }

            var approach = -Vector3.Dot(away, direction);
            if (approach <= 0)
            {
                return false;
            }

            distance += clearance / approach;
        }

        return false;
    }

    private Vector3 ToLocal(Vector3 point) => Quaternion.Conjugate(Rotation) * (point - Center);

    private Vector3 GapToCore(Vector3 localPoint) => localPoint - Vector3.Clamp(localPoint, -Extents, Extents);
}
