namespace Tocklers.Engine.Tests;

public sealed class OutlineEdgesTests
{
    private static readonly Vector3[] Eyes = [new(0, 10, -6), new(7, 3, 2), new(-4, -5, 9), new(0.3f, 0, -20)];

    /// <summary>
    /// Where a closed shape turns away from the viewer, its outline goes all the way round: at each point that it passes, it comes in
    /// along one edge and leaves along another. A seam or a pole whose corners were not taken as one point would break it there.
    /// </summary>
    [Theory]
    [InlineData("box: [1, 2, 3], round: 0")]
    [InlineData("box: 1, round: 0.2")]
    [InlineData("sphere: [2, 2, 4]")]
    [InlineData("cylinder: [2, 1], round: 0.1")]
    [InlineData("cone: [2, 3]")]
    [InlineData("torus: [2, 1]")]
    [InlineData("box: 1, round: 0, at: [1, 0, 1], mirror: xz")]
    public void The_outline_of_a_closed_shape_is_closed_from_wherever_it_is_seen(string part)
    {
        using var engine = new TestEngine(("model.yaml", $"parts: [{{ {part} }}]"));
        var edges = Content.Load<Mesh>("model").GetGeometry(new MeshDetail(3)).Outlining;

        foreach (var eye in Eyes)
        {
            var seen = new Vector4(eye, 1);
            var turning = edges.Edges
                .Where(edge => Vector4.Dot(edges.Planes[edge.First], seen) > 0 != Vector4.Dot(edges.Planes[edge.Second], seen) > 0)
                .ToArray();
            var ends = turning.SelectMany(edge => new[] { edge.From, edge.To }).CountBy(point => point).ToArray();

            Assert.NotEmpty(turning);
            Assert.All(ends, end => Assert.True(end.Value % 2 == 0, $"the outline seen from {eye} ends at {edges.Positions[end.Key]}"));
        }
    }

    [Fact]
    public void A_sharp_box_has_its_corners_once_and_its_twelve_edges_but_none_across_its_faces()
    {
        using var engine = new TestEngine(("model.yaml", "parts: [{ box: [1, 2, 3], round: 0 }]"));
        var edges = Content.Load<Mesh>("model").GetGeometry(new MeshDetail(0)).Outlining;

        Assert.Equal(8, edges.Positions.Length);
        Assert.Equal(12, edges.Edges.Length);
        float[] lengths = [.. edges.Edges.Select(edge => MathF.Round(Vector3.Distance(edges.Positions[edge.From], edges.Positions[edge.To]), 3))];
        Assert.Equal([1, 1, 1, 1, 2, 2, 2, 2, 3, 3, 3, 3], lengths.Order());

        // Each corner is pushed out along the middle of its three faces, so that the outline is not torn at an edge.
        Assert.All(edges.Positions.Zip(edges.Outwards), corner =>
            Assert.InRange(Vector3.Distance(Vector3.Normalize(Sign(corner.First)), Vector3.Normalize(corner.Second)), 0, 1e-5f));
    }

    /// <summary>A ball bends alike every way; a ring's tube bends sharply across it, and the ring gently round its middle.</summary>
    [Theory]
    [InlineData("sphere: 2", 1, 1)]
    [InlineData("sphere: 0.5", 0.25f, 0.25f)]
    [InlineData("torus: [2, 0.4]", 1.2f, 0.2f)]
    public void Each_point_knows_how_sharply_the_surface_bends_there_each_way(string part, float flattestRound, float sharpestUp)
    {
        using var engine = new TestEngine(("model.yaml", $"parts: [{{ {part} }}]"));
        var edges = Content.Load<Mesh>("model").GetGeometry(new MeshDetail(4)).Outlining;

        var round = edges.Positions.Select((point, i) => edges.Bends[i].RadiusAlong(Vector3.Normalize(new Vector3(-point.Z, 0, point.X))));
        var up = edges.Positions.Select((_, i) => edges.Bends[i].RadiusAlong(Vector3.UnitY));
        Assert.Equal(flattestRound, round.Max(), tolerance: flattestRound * 0.1f);
        Assert.Equal(sharpestUp, up.Min(), tolerance: sharpestUp * 0.1f);
    }

    [Fact]
    public void Only_the_bulky_parts_have_an_outline_and_a_part_cut_away_inside_another_leaves_none()
    {
        using var engine = new TestEngine(
            ("marked.yaml", "parts: [{ box: 1, round: 0 }, { box: [0.01, 0.3, 0.3], round: 0, at: [0.5, 0, 0] }]"),
            ("sunk.yaml", "parts: [{ box: 1, round: 0 }, { box: 0.4, round: 0, at: [0, 0.5, 0] }]"));

        var marked = Content.Load<Mesh>("marked").GetGeometry(new MeshDetail(0)).Outlining;
        Assert.Equal((8, 12), (marked.Positions.Length, marked.Edges.Length));

        // The small box's bottom lies wholly inside the big one and is cut away, which leaves its edges there at the end of a surface.
        var sunk = Content.Load<Mesh>("sunk").GetGeometry(new MeshDetail(0)).Outlining;
        Assert.Equal(12 + 8, sunk.Edges.Length);
        Assert.DoesNotContain(sunk.Edges, edge => sunk.Positions[edge.From].Y < 0.31f && sunk.Positions[edge.To].Y < 0.31f
            && Math.Abs(sunk.Positions[edge.From].X) < 0.3f);
    }

    private static Vector3 Sign(Vector3 corner) => new(MathF.Sign(corner.X), MathF.Sign(corner.Y), MathF.Sign(corner.Z));
}
