namespace Tocklers.Game.Menu;

/// <summary>Keeps the preview's camera looking at the part of a level where something stands.</summary>
public sealed class PreviewBounds
{
    // The menu covers the rest of the view, so only this band around its middle is kept on the level.
    private const float TopCameraCutoff = 0.4f;
    private const float BotCameraCutoff = 0.3f;
    private const float DepthSlackMetres = 5f;
    private const float LevelSlope = 1e-5f;

    private static readonly Vector2 MinMarginMetres = new(-5f, 4f);
    private static readonly Vector2 MaxMarginMetres = new(5f, -2f);
    private static readonly Rect SeenBand = new(0f, 0.5f - BotCameraCutoff, 1f, BotCameraCutoff + TopCameraCutoff);

    private readonly Vector2 _min;
    private readonly Vector2 _max;

    public PreviewBounds(LevelLayoutData room)
    {
        Vector2[] points = [room.SpawnPoint.XZ, room.ExitPoint.XZ, .. room.EnemyEntities.Select(enemy => enemy.Position.XZ)];
        _min = points.Aggregate(Vector2.Min) + MinMarginMetres;
        _max = points.Aggregate(Vector2.Max) + MaxMarginMetres;
    }

    /// <summary>On the ground: x, and z as y.</summary>
    public Vector2 Centre => (_min + _max) / 2f;

    /// <summary>Null for a ray that runs along the ground or away from it.</summary>
    public static Vector3? MeetGround(Ray ray) =>
        MathF.Abs(ray.Direction.Y) > LevelSlope && -ray.Origin.Y / ray.Direction.Y is >= 0f and var distance
            ? ray.GetPoint(distance)
            : null;

    public Vector3 Clamp(Vector3 position, Camera camera)
    {
        if (SeenGround(position, camera) is not { } seen)
        {
            return position;
        }

        float x = Shift(seen.Min.X, seen.Max.X, _min.X, _max.X, Centre.X - position.X);
        float z = Shift(seen.Min.Y, seen.Max.Y, _min.Y - DepthSlackMetres, _max.Y + DepthSlackMetres, Centre.Y - seen.Center.Y);
        return position + new Vector3(x, 0f, z);
    }

    /// <summary>Moves a span back between its limits, but never further than what would centre it.</summary>
    private static float Shift(float seenMin, float seenMax, float min, float max, float toCentre) => (seenMin < min, seenMax > max) switch
    {
        (true, true) => toCentre,
        (true, false) => MathF.Min(min - seenMin, toCentre),
        (false, true) => MathF.Max(max - seenMax, toCentre),
        _ => 0f,
    };

    private static Rect? SeenGround(Vector3 position, Camera camera)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        camera.CalculateFrustumCorners(SeenBand, camera.NearClipPlane, corners);
        Rect? seen = null;
        foreach (Vector3 corner in corners)
        {
            if (MeetGround(new Ray(position, camera.Transform.Rotation * corner))?.XZ is { } point)
            {
                seen = Rect.FromMinMax(Vector2.Min(point, seen?.Min ?? point), Vector2.Max(point, seen?.Max ?? point));
            }
        }

        return seen;
    }
}
