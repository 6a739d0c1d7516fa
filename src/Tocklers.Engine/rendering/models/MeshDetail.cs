namespace Tocklers.Engine;

/// <summary>How finely round shapes are cut into triangles. Each level halves the error of the one before.</summary>
/// <param name="IsForDepth">
/// Cut for a depth map, by the error alone. A cut that is seen gives its smallest round shapes a few more facets than the error asks
/// for, so that they look round; in a shadow, which is coarser than the picture, that shows no more than the error does.
/// </param>
public readonly record struct MeshDetail(int Level, bool IsForDepth = false)
{
    public const int LevelCount = 8;

    /// <summary>How many different cuts a model can have: one of each level to be seen, and one for a depth map.</summary>
    public const int CutCount = 2 * LevelCount;

    private const float CoarsestErrorMetres = 0.096f;
    private const int SeenMinSegments = 5;
    private const int DepthMinSegments = 3;

    /// <summary>How far a facet may lie from the true surface, in metres.</summary>
    public float Error => CoarsestErrorMetres / (1 << Level);

    /// <summary>Tells this cut from every other one that a model has, from 0 up to <see cref="CutCount"/>.</summary>
    public int CutIndex => IsForDepth ? LevelCount + Level : Level;

    internal Fineness Fineness => new(Error, IsForDepth ? DepthMinSegments : SeenMinSegments);

    public static MeshDetail Within(float errorMetres, bool forDepth = false)
    {
        var level = MathF.Round(MathF.Log2(CoarsestErrorMetres / errorMetres));
        return new MeshDetail(float.IsNaN(level) ? 0 : (int)Math.Clamp(level, 0, LevelCount - 1), forDepth);
    }
}

/// <summary>How a shape is cut: how far its facets may stray from it, in its own metres, and the fewest that go round it.</summary>
internal readonly record struct Fineness(float Error, int MinSegments)
{
    private const int MaxSegments = 64;

    /// <summary>The same fineness for a shape that is drawn so many times larger.</summary>
    public Fineness Scaled(float factor) => this with { Error = Error / factor };

    public int CircleSegments(float radius) =>
        Math.Clamp((int)MathF.Ceiling(MathF.PI * MathF.Sqrt(radius / (2 * Error))), MinSegments, MaxSegments);

    public int QuarterSegments(float radius) => Math.Max(1, (CircleSegments(radius) + 1) / 4);
}
