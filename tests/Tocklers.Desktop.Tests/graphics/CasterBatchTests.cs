/*
 * Checks that CasterBatch gathers the silhouette triangles of many placed models into one run of
 * corners and one of indices. The tests add one small model, Pyramid, under different placements
 * and read Corners and Triangles back. Only the part before silhouetteIndexCount may come through,
 * and each copy's indices must point at its own corners. Facing tells whether a triangle's winding
 * outlived its placement.
 */
namespace Tocklers.Desktop.Tests;

public sealed class CasterBatchTests
{
    /// <summary>A closed tetrahedron round the origin, and after it a marking whose corners come last, as a cut model keeps them.</summary>
    private static readonly MeshGeometry Pyramid = new(
        [.. new Vector3[] { new(1, 1, 1), new(1, -1, -1), new(-1, 1, -1), new(-1, -1, 1), new(0, 0, 2), new(0.1f, 0, 2), new(0, 0.1f, 2) }
            .Select(corner => new MeshVertex { Position = corner })],
        [0, 1, 2, 0, 3, 1, 0, 2, 3, 1, 3, 2, 4, 5, 6],
        silhouetteIndexCount: 12);

    /// <summary>Moved; turned and stretched; mirrored; turned inside out.</summary>
    public static TheoryData<Matrix4x4> Placements =>
    [
        Matrix4x4.CreateTranslation(3, 0, -2),
        Matrix4x4.CreateScale(1, 2, 0.5f) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0.3f, -1.1f),
        Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(0, 1, 0),
        Matrix4x4.CreateScale(-0.5f) * Matrix4x4.CreateFromYawPitchRoll(2, 0, 0.4f),
    ];

    [Theory]
    [MemberData(nameof(Placements))]
    public void Each_caster_is_placed_in_the_world_and_its_triangles_face_outwards_as_they_did_in_the_model(Matrix4x4 placement)
    {
        var batch = new CasterBatch();
        batch.Add(Pyramid, Matrix4x4.Identity);
        batch.Add(Pyramid, placement);

        // Two copies of four corners and twelve indices: the marking's three of each are left out.
        Assert.Equal(8, batch.CornerCount);
        Assert.Equal(24, batch.TriangleIndexCount);
        for (var corner = 0; corner < 4; corner++)
        {
            Assert.Equal(Vector3.Transform(Pyramid.Vertices[corner].Position, placement), batch.Corners[4 + corner]);
        }

        // The pyramid lies round the origin, so a placed copy's middle is the placement's
        // translation. A mirroring placement flips the winding, which Add has to turn back for all
        // eight to agree.
        var facings = Enumerable.Range(0, 8).Select(t => Facing(batch, t, t < 4 ? Vector3.Zero : placement.Translation)).ToArray();
        Assert.All(facings, facing => Assert.Equal(facings[0], facing));
        Assert.All(batch.Triangles[12..].ToArray(), index => Assert.InRange(index, 4, 7));
    }

    [Fact]
    public void A_batch_cleared_starts_again_and_one_that_outgrows_its_room_keeps_all_it_was_given()
    {
        var batch = new CasterBatch();
        batch.Add(Pyramid, Matrix4x4.Identity);
        batch.Clear();
        Assert.Equal((0, 0), (batch.CornerCount, batch.TriangleIndexCount));

        const int Copies = 20_000;
        for (var i = 0; i < Copies; i++)
        {
            batch.Add(Pyramid, Matrix4x4.CreateTranslation(i, 0, 0));
        }

        Assert.Equal((4 * Copies, 12 * Copies), (batch.CornerCount, batch.TriangleIndexCount));
        Assert.Equal(Pyramid.Vertices[3].Position + new Vector3(Copies - 1, 0, 0), batch.Corners[^1]);
        // The last silhouette index is 2, so the last copy's is 4 * 19,999 + 2 = 79,998, beyond
        // what 16 bits hold.
        Assert.Equal(4 * (Copies - 1) + 2, batch.Triangles[^1]);
    }

    /// <summary>Whether a triangle's corners wind one way or the other as seen from outside the shape.</summary>
    private static bool Facing(CasterBatch batch, int triangle, Vector3 centre)
    {
        var (a, b, c) = (batch.Corners[batch.Triangles[3 * triangle]], batch.Corners[batch.Triangles[(3 * triangle) + 1]],
            batch.Corners[batch.Triangles[(3 * triangle) + 2]]);
        // For the unmoved triangle 0, the cross product (4, 4, -4) and the centroid (1/3, 1/3,
        // -1/3) give 4, so true.
        return Vector3.Dot(Vector3.Cross(b - a, c - a), ((a + b + c) / 3) - centre) > 0;
    }
}
