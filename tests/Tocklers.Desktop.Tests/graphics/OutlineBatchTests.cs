namespace Tocklers.Desktop.Tests;

public sealed class OutlineBatchTests
{
    private const float Swell = 0.05f;

    private static readonly PackedColor Ink = new(20, 20, 50, 255);

    /// <summary>A unit cube round the origin, each corner pushed out along its diagonal.</summary>
    private static readonly MeshGeometry Cube = new(
        [.. Enumerable.Range(0, 8).Select(corner => new Vector3((corner & 1) - 0.5f, ((corner >> 1) & 1) - 0.5f, ((corner >> 2) & 1) - 0.5f))
            .Select(corner => new MeshVertex { Position = corner, Outward = corner })],
        [0, 1, 3, 0, 3, 2, 4, 6, 7, 4, 7, 5, 0, 4, 5, 0, 5, 1, 2, 3, 7, 2, 7, 6, 0, 2, 6, 0, 6, 4, 1, 5, 7, 1, 7, 3],
        silhouetteIndexCount: 36);

    /// <summary>Seen from above, the cube's outline runs round its top; seen from a corner, round six of its edges.</summary>
    public static TheoryData<Matrix4x4, Vector3, int> Views => new()
    {
        { Matrix4x4.CreateTranslation(3, 0, -2), new Vector3(3, 10, -2), 4 },
        { Matrix4x4.CreateScale(2, 1, 1) * Matrix4x4.CreateTranslation(0, 1, 0), new Vector3(0, 11, 0), 4 },
        { Matrix4x4.CreateFromYawPitchRoll(0.4f, 0, 0), new Vector3(6, 8, 7), 6 },
        { Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(0, 0, 4), new Vector3(5, 5, -1), 6 },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void A_band_runs_along_each_edge_where_the_shape_turns_away_and_each_point_on_it_is_placed_once(
        Matrix4x4 placement, Vector3 eye, int edges)
    {
        var batch = new OutlineBatch();
        batch.Add(Cube.Outlining, placement, eye, Swell, Ink);

        Assert.Equal((2 * edges, 6 * edges), (batch.CornerCount, batch.TriangleIndexCount));
        var placed = Cube.Vertices.Select(vertex => Vector3.Transform(vertex.Position, placement)).ToArray();
        for (var corner = 0; corner < batch.CornerCount; corner += 2)
        {
            var (inner, outer) = (batch.Corners[corner], batch.Corners[corner + 1]);
            Assert.Contains(inner.Position, placed);
            Assert.Equal((inner.Position, inner.Outward, Ink), (outer.Position, outer.Outward, outer.Ink));
            Assert.Equal((Swell, Swell), (inner.Reach.X, outer.Reach.X));
            Assert.True(inner.Reach.Y < 0 && outer.Reach.Y == 1);

            // Where the line of sight grazes the cube, it would have gone a long way through a swollen copy before it came out.
            Assert.True(inner.Reach.Z > Swell && outer.Reach.Z == 0);

            // Pushed out, the corner moves away from the middle of the placed cube.
            var middle = placement.Translation;
            Assert.True(Vector3.Distance(outer.Position + (outer.Outward * 0.01f), middle) > Vector3.Distance(outer.Position, middle));
        }

        // Every band's quad joins an edge's two points, inside to outside.
        foreach (var band in batch.Triangles.ToArray().Chunk(6))
        {
            Assert.Equal(4, band.Distinct().Count());
            Assert.Equal(2, band.Select(corner => corner / 2).Distinct().Count());
        }
    }

    [Fact]
    public void A_batch_cleared_starts_again_and_one_that_outgrows_its_room_keeps_all_it_was_given()
    {
        var batch = new OutlineBatch();
        batch.Add(Cube.Outlining, Matrix4x4.Identity, new Vector3(0, 10, 0), Swell, Ink);
        batch.Clear();
        Assert.Equal((0, 0), (batch.CornerCount, batch.TriangleIndexCount));

        const int Copies = 5_000;
        for (var i = 0; i < Copies; i++)
        {
            batch.Add(Cube.Outlining, Matrix4x4.CreateTranslation(i, 0, 0), new Vector3(i, 10, 0), Swell, Ink);
        }

        Assert.Equal((8 * Copies, 24 * Copies), (batch.CornerCount, batch.TriangleIndexCount));
        Assert.Equal(Copies - 1, batch.Corners[^1].Position.X, tolerance: 0.5f);
        Assert.InRange(batch.Triangles[^1], 8 * (Copies - 1), (8 * Copies) - 1);
    }
}
