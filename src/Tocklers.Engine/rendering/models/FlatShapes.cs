/*
 * Builds surfaces from flat quads and triangles. A box is a prism over a rectangle, and a prism
 * adds one side per edge of its outline, then closes both ends by ear cutting. The side normals
 * and the ear test hold only for anticlockwise corners, so the prism settles their direction
 * first.
 */
namespace Tocklers.Engine;

/// <summary>The shapes with flat faces only.</summary>
internal static class FlatShapes
{
    public static Surface Plane(Vector2 size)
    {
        var surface = new Surface();
        AddLevelFace(surface, size / 2, 0, Vector3.Up);
        return surface;
    }

    public static Surface SharpBox(Vector3 size)
    {
        var (x, y) = (size.X / 2, size.Y / 2);
        return Prism([new(-x, -y), new(x, -y), new(x, y), new(-x, y)], size.Z);
    }

    public static Surface Prism(Vector2[] outline, float depth)
    {
        // A clockwise outline has a negative area and is reversed into a new array, which leaves
        // the caller's as it was.
        var corners = SignedArea(outline) > 0 ? outline : [.. Enumerable.Reverse(outline)];
        var surface = new Surface();
        var z = depth / 2;
        for (var i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            // The edge turned a quarter clockwise, which points outwards only on an anticlockwise
            // outline: (0, 0) to (1, 0) gives (0, -1, 0).
            var normal = new Vector3(to.Y - from.Y, from.X - to.X, 0).Normalized;
            surface.AddFlatQuad(new Vector3(from, -z), new Vector3(to, -z), new Vector3(to, z), new Vector3(from, z), normal);
        }

        AddCap(surface, corners, z, Vector3.Forward);
        AddCap(surface, corners, -z, Vector3.Back);
        return surface;
    }

    /// <summary>An outline whose corners lie, for each point in turn, on the given diameters.</summary>
    public static Vector2[] RadialOutline(int points, params float[] diameters)
    {
        var outline = new Vector2[points * diameters.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            // Five points with diameters 2 and 1 make ten corners, 36 degrees apart and
            // alternately 1 and 0.5 from the middle.
            outline[i] = RoundShapes.Direction(MathF.PI / 2 + MathF.Tau * i / outline.Length) * diameters[i % diameters.Length] / 2;
        }

        return outline;
    }

    public static void AddLevelFace(Surface surface, Vector2 half, float height, Vector3 normal) => surface.AddFlatQuad(
        new Vector3(-half.X, height, -half.Y),
        new Vector3(half.X, height, -half.Y),
        new Vector3(half.X, height, half.Y),
        new Vector3(-half.X, height, half.Y),
        normal);

    /// <summary>Fills an anticlockwise outline by cutting off one ear after another.</summary>
    private static void AddCap(Surface surface, Vector2[] corners, float z, Vector3 normal)
    {
        // Turns places in the outline into places in the surface, which already holds the sides'
        // corners.
        var first = surface.Positions.Count;
        foreach (var corner in corners)
        {
            surface.Add(new Vector3(corner, z), normal);
        }

        var left = Enumerable.Range(0, corners.Length).ToList();
        while (left.Count >= 3)
        {
            // If no corner passes, this yields 0, so each round still removes one and the loop
            // ends; n corners make n - 2 triangles.
            var ear = Enumerable.Range(0, left.Count).FirstOrDefault(index => IsEar(corners, left, index));
            var (before, tip, after) = Around(left, ear);
            surface.AddTriangle(first + before, first + tip, first + after);
            left.RemoveAt(ear);
        }
    }

    private static bool IsEar(Vector2[] corners, List<int> left, int index)
    {
        var (before, tip, after) = Around(left, index);
        var (a, b, c) = (corners[before], corners[tip], corners[after]);
        // The tip must bulge outwards, and no other corner left may lie in the triangle or on its
        // border.
        return Turn(a, b, c) > 0 && !left.Except([before, tip, after]).Select(other => corners[other])
            .Any(point => Turn(a, b, point) >= 0 && Turn(b, c, point) >= 0 && Turn(c, a, point) >= 0);
    }

    private static (int Before, int Tip, int After) Around(List<int> loop, int index) =>
        (loop[(index + loop.Count - 1) % loop.Count], loop[index], loop[(index + 1) % loop.Count]);

    /// <summary>
    /// Twice the triangle's signed area: above zero if anticlockwise, zero if the points are in
    /// line.
    /// </summary>
    private static float Turn(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);

    private static float SignedArea(Vector2[] outline) =>
        outline.Select((corner, i) => Turn(Vector2.Zero, corner, outline[(i + 1) % outline.Length])).Sum() / 2;
}
