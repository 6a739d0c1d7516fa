namespace Tocklers.Engine;

/// <summary>How finely round shapes are cut into triangles. Each level halves the error of the one before.</summary>
public readonly record struct MeshDetail(int Level)
{
    public const int LevelCount = 8;

    private const float CoarsestErrorMetres = 0.096f;
    private const int MinSegments = 5;
    private const int MaxSegments = 64;

    /// <summary>How far a facet may lie from the true surface, in metres.</summary>
    public float Error => CoarsestErrorMetres / (1 << Level);

    public static MeshDetail Within(float errorMetres)
    {
        var level = MathF.Round(MathF.Log2(CoarsestErrorMetres / errorMetres));
        return new MeshDetail(float.IsNaN(level) ? 0 : (int)Math.Clamp(level, 0, LevelCount - 1));
    }

    internal static int CircleSegments(float radius, float error) =>
        Math.Clamp((int)MathF.Ceiling(MathF.PI * MathF.Sqrt(radius / (2 * error))), MinSegments, MaxSegments);

    internal static int QuarterSegments(float radius, float error) => Math.Max(1, (CircleSegments(radius, error) + 1) / 4);
}
