/*
 * Turns static colliders into the triangles of a flat NavSurface. Build sorts the colliders into
 * floors and obstacles, merges the outlines of each, and subtracts the obstacles from the floor as
 * seen from above. Triangulate then splits the remaining area and numbers its islands, and
 * LinkNeighbours joins the triangles along shared edges. The geometry library's X and Y stand for
 * world x and z throughout.
 */
using NetTopologySuite.Geometries;
using NetTopologySuite.Geometries.Utilities;
using NetTopologySuite.Operation.OverlayNG;
using NetTopologySuite.Triangulate.Polygon;

namespace Tocklers.Engine;

/// <summary>Cuts the grown outlines of the obstacles out of the floor, and divides what is left into triangles.</summary>
internal static class NavMeshBuilder
{
    private const float BodyRadius = 0.35f;
    private const float BodyHeight = 2;
    private const float StepHeight = 0.3f;
    /// <summary>
    /// A full circle becomes eight straight pieces, and a higher number would add triangles around
    /// each rounded corner.
    /// </summary>
    private const int SegmentsPerQuarterCircle = 2;
    private const double MinIslandArea = 0.25;

    // Snapping to this grid merges the nearly equal corners of neighbouring wall pieces, which would leave slivers.
    private static PrecisionModel Centimetres => new(100);

    /// <summary>Null when there is nowhere to stand.</summary>
    public static NavSurface? Build(List<Collider> colliders)
    {
        var groundLayer = Content.Read("layers")["ground"]?.As<int>();
        var solids = colliders.Where(collider => collider.Enabled && collider.IsStaticSolid).ToList();
        var floors = solids.FindAll(collider => collider.SceneObject.Layer == groundLayer);
        // A missing "ground" entry leaves groundLayer null, which equals no layer, so that case
        // ends here too.
        if (floors.Count == 0)
        {
            return null;
        }

        // The whole mesh lies at one height, the top of the floor with the largest footprint.
        var height = floors.MaxBy(floor => floor.Bounds.Size.X * floor.Bounds.Size.Z)!.Bounds.Max.Y;
        var obstacles = solids.Except(floors).Where(collider => Blocks(collider.Bounds, height));
        // The floor shrinks by the radius by which obstacles grow, so an agent can be treated as a
        // point. Merging comes first, or a gap would open along the seam of two adjoining floors.
        var floorArea = Merge(floors, margin: 0).Buffer(-BodyRadius, SegmentsPerQuarterCircle);
        var walkable = OverlayNG.Overlay(floorArea, Merge(obstacles, BodyRadius), OverlayNG.DIFFERENCE, Centimetres);
        var triangles = Triangulate(walkable);
        return triangles.Count > 0 ? new NavSurface(triangles, height) : null;
    }

    /// <summary>
    /// With the floor at 0, a box whose top is at 0.3 can be stepped on and one whose underside is
    /// at 2 can be walked under, so neither blocks.
    /// </summary>
    private static bool Blocks(Bounds bounds, float floorHeight) =>
        bounds.Max.Y > floorHeight + StepHeight && bounds.Min.Y < floorHeight + BodyHeight;

    private static Geometry Merge(IEnumerable<Collider> colliders, float margin)
    {
        var outlines = colliders.Select(collider => Outline(collider.Shape, margin)).ToList();
        // With no obstacles the empty polygon lets the subtraction leave the floor whole.
        return outlines.Count == 0 ? Polygon.Empty : OverlayNGRobust.Union(outlines);
    }

    private static Geometry Outline(RoundedBox shape, float margin)
    {
        float[] signs = [-1, 1];
        var corners =
            from x in signs
            from y in signs
            from z in signs
            let corner = shape.Center + shape.Rotation * (shape.Extents * new Vector3(x, y, z))
            select new Coordinate(Math.Round(corner.X, 3), Math.Round(corner.Z, 3));
        // The hull of the eight projected corners is the box's shadow on the ground, however it is
        // turned. The buffer then adds the shape's own rounding and the margin.
        var hull = GeometryFactory.Default.CreateMultiPointFromCoords([.. corners]).ConvexHull();
        return hull.Buffer(shape.Radius + margin, SegmentsPerQuarterCircle);
    }

    private static List<NavTriangle> Triangulate(Geometry walkable)
    {
        var triangles = new List<NavTriangle>();
        // Small scraps are dropped before numbering, so the island numbers run on without gaps.
        var islands = PolygonExtracter.GetPolygons(walkable).Where(island => island.Area >= MinIslandArea);
        foreach (var (number, island) in islands.Index())
        {
            // Each piece is a closed ring whose fourth coordinate repeats the first, so three
            // corners are enough.
            var pieces = PolygonExtracter.GetPolygons(ConstrainedDelaunayTriangulator.Triangulate(island));
            triangles.AddRange(pieces.Select(piece => piece.Coordinates).Select(corners =>
                new NavTriangle(ToVector(corners[0]), ToVector(corners[1]), ToVector(corners[2]), number)));
        }

        LinkNeighbours(triangles);
        return triangles;
    }

    /// <summary>
    /// Corners run anticlockwise, so two triangles pass along their shared edge in opposite
    /// directions: one owns (A, B), the other (B, A). The first pass must record every owner before
    /// the second looks up the reversed edges. An edge with no match gets null and becomes a wall.
    /// </summary>
    private static void LinkNeighbours(List<NavTriangle> triangles)
    {
        var owners = new Dictionary<(Vector2 From, Vector2 To), NavTriangle>();
        foreach (var triangle in triangles)
        {
            for (var edge = 0; edge < 3; edge++)
            {
                owners[triangle.Edge(edge)] = triangle;
            }
        }

        foreach (var triangle in triangles)
        {
            for (var edge = 0; edge < 3; edge++)
            {
                var (from, to) = triangle.Edge(edge);
                triangle.Neighbours[edge] = owners.GetValueOrDefault((to, from));
            }
        }
    }

    private static Vector2 ToVector(Coordinate coordinate) => new((float)coordinate.X, (float)coordinate.Y);
}
