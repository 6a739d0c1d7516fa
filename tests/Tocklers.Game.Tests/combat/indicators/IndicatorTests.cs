/*
 * Checks dashed ring and cone meshes as bare vertex and triangle lists, then which characters show
 * a ground ring in a fight. xUnit builds a new instance for each test, so both lists start empty.
 */
namespace Tocklers.Game.Tests;

public sealed class IndicatorTests
{
    private static readonly DashedStroke Stroke = new(Width: 0.25f, DashLength: 0.5f, GapLength: 0.5f);

    private readonly List<Vector3> _vertices = [];
    private readonly List<int> _triangles = [];

    [Fact]
    public void A_range_ring_is_dashed_just_outside_the_range()
    {
        TocklerMeshHelper.DrawCircle(9f, 64, Stroke, _vertices, _triangles);

        // Dash and gap are equally long, so half of the 64 segments are drawn, each with four
        // vertices of its own: 128.
        Assert.Equal(32 * 4, _vertices.Count);
        Assert.All(_vertices, vertex => Assert.InRange(vertex.Length(), 8.999f, 9.251f));
    }

    [Fact]
    public void A_cone_opens_forwards_and_faces_up()
    {
        TocklerMeshHelper.DrawCone(2f, 9f, 60f, Stroke, _vertices, _triangles);

        Assert.Equal(30f, _vertices.Max(vertex => Vector3.Angle(Vector3.Forward, vertex)), 0.1f);
        Assert.All(_triangles.Select(index => _vertices[index]).Chunk(3), corners =>
            Assert.True(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]).Y > 0f));
    }

    [Fact]
    public void Enemies_and_the_live_character_have_a_ground_ring_and_clones_have_none()
    {
        using var fight = new Fight();
        var clone = fight.Watch();
        fight.RunTo(2.2f);
        fight.Game.Rewind();
        var live = fight.Watch();

        fight.RunTo(5f);

        Assert.Equal((true, true, false), (HasRing(fight.Enemy), HasRing(live), HasRing(clone)));

        // ActiveInHierarchy also turns false when a parent is switched off, so either way of
        // hiding the ring passes.
        static bool HasRing(CharacterController character) =>
            character.EntityIndicator!.Transform.Find("Ground Ring")!.SceneObject.ActiveInHierarchy;
    }
}
