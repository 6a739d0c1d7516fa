/*
 * Measures dashed ring and cone meshes by triangle count, radius, angle and area, and checks the
 * dash phase handed from one outline piece to the next.
 */
namespace Tocklers.Game.Tests;

public sealed class RingMeshTests
{
    private static readonly DashedStroke Stroke = new(Width: 0.25f, DashLength: 0.5f, GapLength: 0.5f, SegmentsPerDash: 2);

    private readonly List<Vector3> _vertices = [];
    private readonly List<int> _triangles = [];

    [Theory]
    [InlineData(9f, 32)]
    [InlineData(1f, 34)]
    public void A_ring_is_dashed_in_whole_segments(float radius, int segments)
    {
        TocklerMeshHelper.DrawCircle(radius, detalisation: 64, Stroke, _vertices, _triangles);

        Assert.Equal(segments * 6, _triangles.Count);
        Assert.All(_vertices, vertex => Assert.InRange(vertex.Length(), radius - 0.001f, radius + 0.251f));
    }

    [Fact]
    public void A_cone_opens_forwards_and_half_of_its_outline_is_drawn()
    {
        TocklerMeshHelper.DrawCone(inner: 3, outer: 3, spanDegrees: 60, Stroke, _vertices, _triangles);
        Assert.Empty(_vertices);

        TocklerMeshHelper.DrawCone(inner: 2, outer: 9, spanDegrees: 60, Stroke, _vertices, _triangles);

        Assert.All(_vertices, vertex => Assert.InRange(Vector3.Angle(vertex, Vector3.Forward), 0f, 30.01f));
        // Half the upward part of each cross product is a signed area, so a triangle that faced
        // down would be subtracted.
        var upwardArea = _triangles.Chunk(3).Sum(corner =>
            Vector3.Cross(_vertices[corner[1]] - _vertices[corner[0]], _vertices[corner[2]] - _vertices[corner[0]]).Y / 2);
        // Two straight edges of 9 - 2 = 7 and two arcs of 60 degrees at radii 2 and 9 give about
        // 25.5; half of that at width 0.25 is about 3.19.
        var outline = 2 * 7 + 11 * MathF.PI / 3;
        Assert.Equal(outline * Stroke.Width / 2, upwardArea, tolerance: 0.1f);
    }

    [Fact]
    public void Each_piece_of_a_cone_hands_on_a_phase_within_one_period()
    {
        var arc = TocklerMeshHelper.EmitDashedArcDeg(_vertices, _triangles, 0.5f, 1.5f, 0, 90, Stroke, phase: 2.25f);
        var edge = TocklerMeshHelper.EmitDashedRadialRectDeg(_vertices, _triangles, 2, 9, 90, Stroke, phase: 0.3f);

        // The arc is π/2 long at radius 1, midway between 0.5 and 1.5. With the phase of 2.25 that
        // makes 3.82, and taking off whole periods of 1 leaves 0.82.
        Assert.Equal(MathF.PI / 2 + 0.25f - 1f, arc, tolerance: 1e-4f);
        Assert.Equal(0.3f, edge, tolerance: 1e-4f);
    }
}
