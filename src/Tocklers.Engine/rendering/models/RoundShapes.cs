/*
 * Builds each shape from a side view, the profile, and a top view, the path, which Surface.Sweep
 * joins into a grid of triangles. Solids of revolution go through Turned, which sweeps a whole
 * turn and then stretches the result; rings and tori go to Swept directly, as they may cover only
 * part of a turn. Box makes its own path with four rounded corners. The fineness sets the number
 * of segments unless a number of sides is given. Profiles run from bottom to top with the outside
 * on their right, because the normals, and through them the winding, follow from that order.
 */
namespace Tocklers.Engine;

/// <summary>The shapes made by sweeping a profile round the y axis. Each is cut so that no facet strays further than a fineness allows.</summary>
internal static class RoundShapes
{
    public const float FullTurnDegrees = 360;

    private const float QuarterTurn = MathF.PI / 2;
    /// <summary>
    /// A round smaller than this many allowed errors is replaced by a sharp edge: with an error of
    /// 0.01, one of 0.01 is dropped and one of 0.02 is kept.
    /// </summary>
    private const float VisibleRoundInErrors = 1.2f;

    /// <summary>A lathe's profile keeps a hard edge where it bends by more than about 50 degrees.</summary>
    private const float SmoothBendCosine = 0.64f;

    /// <summary>
    /// The order follows the quarter turns of Direction: corner 0 covers 0 to 90 degrees, where x
    /// and z are both positive. Another order would make the path cross itself.
    /// </summary>
    private static readonly Vector2[] CornerSigns = [new(1, 1), new(-1, 1), new(-1, -1), new(1, -1)];

    public static Surface Box(Vector3 size, float round, Fineness fineness)
    {
        var half = size / 2;
        round = MathF.Min(round, half.Smallest);
        if (round < VisibleRoundInErrors * fineness.Error)
        {
            return FlatShapes.SharpBox(size);
        }

        var steps = fineness.QuarterSegments(round);
        // The corner arcs are centred on this smaller rectangle. The profile starts and ends at
        // radius 0, which leaves exactly this rectangle open at the top and bottom for the two
        // level faces.
        var inner = new Vector2(half.X - round, half.Z - round);
        var path = new List<PathPoint>();
        for (var corner = 0; corner < CornerSigns.Length; corner++)
        {
            for (var step = 0; step <= steps; step++)
            {
                // Both ends of a corner's arc are included, so the step from one corner to the
                // next spans the flat side.
                path.Add(new PathPoint(inner * CornerSigns[corner], Direction((corner + (float)step / steps) * QuarterTurn)));
            }
        }

        var surface = new Surface();
        surface.Sweep(RoundedSide(round, half.Y, round, steps), path, closed: true);
        FlatShapes.AddLevelFace(surface, inner, half.Y, Vector3.Up);
        FlatShapes.AddLevelFace(surface, inner, -half.Y, Vector3.Down);
        return surface;
    }

    public static Surface Sphere(Vector3 size, int sides, Fineness fineness)
    {
        var segments = Segments(size.Largest / 2, sides, fineness);
        var profile = new List<ProfilePoint>();
        // A sphere of diameter 1 that Turned stretches to size. Half a turn gets half the segments
        // of a whole one: 16 round the axis give 8 from pole to pole.
        AddArc(profile, Vector2.Zero, 0.5f, -QuarterTurn, QuarterTurn, Math.Max(3, (segments + 1) / 2));
        return Turned(profile, segments, size);
    }

    public static Surface Dome(Vector3 size, int sides, Fineness fineness)
    {
        var segments = Segments(MathF.Max(size.X, size.Z) / 2, sides, fineness);
        // The rim point comes twice, here facing down and again from AddArc facing outwards, which
        // keeps the edge of the base hard.
        List<ProfilePoint> profile = [new(0, -0.25f, -Vector2.UnitY), new(0.5f, -0.25f, -Vector2.UnitY)];
        AddArc(profile, new Vector2(0, -0.25f), 0.5f, 0, QuarterTurn, Math.Max(2, (segments + 2) / 4));
        // The half sphere is only 0.5 high, so the height is doubled: a size of 3 scales it by 6,
        // from -1.5 to 1.5.
        return Turned(profile, segments, size.WithY(size.Y * 2));
    }

    public static Surface Cylinder(Vector3 size, float round, int sides, Fineness fineness)
    {
        var (radius, top) = (size.X / 2, size.Y / 2);
        // The round can exceed neither the radius nor half the height, or the arcs of RoundedSide
        // would overlap.
        round = MathF.Min(round, MathF.Min(radius, top));
        var steps = fineness.QuarterSegments(round);
        // A round as large as the radius is kept however small it is, since sharp edges would turn
        // the rounded end of a thin capsule into a flat one.
        var profile = round < VisibleRoundInErrors * fineness.Error && round < radius
            ? Profile([new(0, -top), new(radius, -top), new(radius, top), new(0, top)])
            : [new(0, -top, -Vector2.UnitY), .. RoundedSide(radius, top, round, steps), new(0, top, Vector2.UnitY)];
        // The profile already has its real measures along x and y, so only the depth is stretched.
        return Turned(profile, Segments(MathF.Max(size.X, size.Z) / 2, sides, fineness), new Vector3(1, 1, size.Z / size.X));
    }

    public static Surface Cone(Vector3 size, int sides, Fineness fineness)
    {
        Vector2[] outline = [new(0, -0.5f), new(0.5f, -0.5f), new(0, 0.5f)];
        return Turned(Profile(outline), Segments(MathF.Max(size.X, size.Z) / 2, sides, fineness), size);
    }

    public static Surface Lathe(Vector2[] outline, int sides, Fineness fineness) =>
        Turned(Profile(outline), Segments(outline.Max(point => point.X), sides, fineness), Vector3.One);

    /// <summary>
    /// The diameter is measured between the middles of the tube, so the outer radius that sets the
    /// segments is larger: 1 and 0.2 give 0.6.
    /// </summary>
    public static Surface Torus(float diameter, float thickness, float arcDegrees, Fineness fineness)
    {
        var profile = new List<ProfilePoint>();
        var steps = fineness.CircleSegments(thickness / 2);
        AddArc(profile, new Vector2(diameter / 2, 0), thickness / 2, 0, MathF.Tau, steps);
        return Swept(profile, fineness.CircleSegments((diameter + thickness) / 2), arcDegrees);
    }

    public static Surface Ring(float outerDiameter, float innerDiameter, float arcDegrees, Fineness fineness)
    {
        // A flat ring costs few triangles and shows every corner, so it is cut finer than a solid.
        var segments = fineness.Scaled(4).CircleSegments(outerDiameter / 2);
        // An inner diameter of zero makes a full disc: the inner points then coincide, and the
        // triangles without area are dropped.
        return Swept([new(outerDiameter / 2, 0, Vector2.UnitY), new(innerDiameter / 2, 0, Vector2.UnitY)], segments, arcDegrees);
    }

    public static Vector2 Direction(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    private static int Segments(float radius, int sides, Fineness fineness) => sides > 0 ? sides : fineness.CircleSegments(radius);

    private static Surface Turned(List<ProfilePoint> profile, int segments, Vector3 scale)
    {
        var surface = Swept(profile, segments, FullTurnDegrees);
        surface.Stretch(scale);
        return surface;
    }

    private static Surface Swept(List<ProfilePoint> profile, int segmentsPerTurn, float arcDegrees)
    {
        var closed = arcDegrees >= FullTurnDegrees;
        // An open arc gets its share of a whole turn's segments, at least 2: 16 per turn over 90
        // degrees give 4.
        var segments = closed ? segmentsPerTurn : Math.Max(2, (int)MathF.Ceiling(segmentsPerTurn * arcDegrees / FullTurnDegrees));
        var arc = arcDegrees * Maths.DegToRad;

        // A whole turn starts half a segment on, so that a face and not an edge looks along +z.
        var start = closed ? QuarterTurn + arc / segments / 2 : QuarterTurn - arc / 2;
        // A closed path returns to its first point by itself, while an open one needs a last point
        // of its own. An open arc is centred on +z.
        var path = new PathPoint[closed ? segments : segments + 1];
        for (var i = 0; i < path.Length; i++)
        {
            path[i] = new PathPoint(Vector2.Zero, Direction(start + arc * i / segments));
        }

        var surface = new Surface();
        surface.Sweep(profile, path, closed);
        return surface;
    }

    /// <summary>
    /// The lower arc turns from down to outwards and the upper from outwards to up; the sweep
    /// between them makes the straight wall. Radius 0.5, top 1 and round 0.1 put the arc centres at
    /// (0.4, -0.9) and (0.4, 0.9).
    /// </summary>
    private static List<ProfilePoint> RoundedSide(float radius, float top, float round, int steps)
    {
        var profile = new List<ProfilePoint>();
        AddArc(profile, new Vector2(radius - round, round - top), round, -QuarterTurn, 0, steps);
        AddArc(profile, new Vector2(radius - round, top - round), round, 0, QuarterTurn, steps);
        return profile;
    }

    private static void AddArc(List<ProfilePoint> profile, Vector2 centre, float radius, float from, float to, int steps)
    {
        for (var step = 0; step <= steps; step++)
        {
            var normal = Direction(float.Lerp(from, to, (float)step / steps));
            var point = centre + normal * radius;
            profile.Add(new ProfilePoint(point.X, point.Y, normal));
        }
    }

    private static List<ProfilePoint> Profile(Vector2[] outline)
    {
        var profile = new List<ProfilePoint>();
        for (var i = 0; i < outline.Length; i++)
        {
            // The first and last points have just one edge, which then counts as both neighbours.
            // An outline therefore needs at least two points.
            var before = EdgeNormal(outline, Math.Max(i - 1, 0));
            var after = EdgeNormal(outline, Math.Min(i, outline.Length - 2));
            // A gentle bend shares one averaged normal; a sharp one repeats the point with both
            // normals, so that light breaks at the edge.
            Vector2[] normals = Vector2.Dot(before, after) > SmoothBendCosine ? [Vector2.Normalize(before + after)] : [before, after];
            foreach (var normal in normals)
            {
                profile.Add(new ProfilePoint(outline[i].X, outline[i].Y, normal));
            }
        }

        return profile;
    }

    private static Vector2 EdgeNormal(Vector2[] outline, int edge)
    {
        var along = (outline[edge + 1] - outline[edge]).Normalized;
        // The direction turned a quarter to the right: an edge going up faces away from the axis,
        // and one going outwards faces down.
        return new Vector2(along.Y, -along.X);
    }
}
