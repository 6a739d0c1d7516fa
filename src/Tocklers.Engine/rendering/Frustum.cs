/*
 * Turns a view-projection matrix into four inward-facing planes and tests boxes against them,
 * ignoring near and far.
 */
namespace Tocklers.Engine;

/// <summary>The part of the world that a projection sees, as far as its four sides go.</summary>
public readonly struct Frustum
{
    private readonly Vector4 _left;
    private readonly Vector4 _right;
    private readonly Vector4 _bottom;
    private readonly Vector4 _top;

    public Frustum(Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        (_left, _right) = (columns.W + columns.X, columns.W - columns.X);
        (_bottom, _top) = (columns.W + columns.Y, columns.W - columns.Y);
    }

    public bool Sees(Bounds bounds) =>
        Reaches(_left, bounds) && Reaches(_right, bounds) && Reaches(_bottom, bounds) && Reaches(_top, bounds);

    /// <summary>
    /// Adds the box's furthest reach towards the plane's inner side to its centre's value, so only
    /// a box wholly outside fails. Just the sign counts, so planes need no normalizing.
    /// </summary>
    private static bool Reaches(Vector4 plane, Bounds bounds) =>
        Vector4.Dot(plane, new Vector4(bounds.Center, 1)) + Vector3.Dot(Vector3.Abs(plane.AsVector3()), bounds.Extents) >= 0;
}
