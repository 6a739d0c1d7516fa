/*
 * Tests how renderers at rest are merged into chunks, how the kept scenery shadow follows them,
 * and how materials, the camera and reversed particles behave. Each test has its own engine and
 * draw list. Time passes for the list with each Gather, not with engine steps, so the chunk tests
 * call it in a loop, mostly through CratesPerDraw. That method turns the drawn triangles back into
 * a count of crates per draw, which shows what was merged with what.
 */
using System.Runtime.CompilerServices;

namespace Tocklers.Engine.Tests;

public sealed class DrawingTests : IDisposable
{
    private readonly TestEngine _engine = new(
        ("crate.yaml", "MeshRenderer: { mesh: { parts: [{ box: 1, round: 0 }] } }"),
        ("sparks.yaml", "ParticleSystem: { burst: 5, lifetime: 1, speed: 4, gravity: 9, drag: 2 }"));

    private readonly DrawList _list = new();

    /// <summary>
    /// Of four merged crates, one moves, one is tinted and one goes. The first two are then drawn
    /// alone and the chunk keeps just the fourth, which gives three draws of one crate.
    /// </summary>
    [Fact]
    public void Scenery_at_rest_is_drawn_as_one_until_a_piece_moves_changes_or_goes()
    {
        var crates = Enumerable.Range(0, 4).Select(_ => Content.Load<MeshRenderer>("crate").Instantiate()).ToList();
        Assert.Equal([4], CratesPerDraw(afterFrames: 60));

        crates[0].Transform.Position = Vector3.Up;
        crates[1].Material.Tint = Color.Black;
        crates[2].SceneObject.DestroyNow();

        Assert.Equal([1, 1, 1], CratesPerDraw(afterFrames: 1));
    }

    [Fact]
    public void A_merged_chunk_is_never_built_again_a_late_piece_starts_another_and_what_has_moved_settles_longer()
    {
        var crates = Enumerable.Range(0, 3).Select(_ => Content.Load<MeshRenderer>("crate").Instantiate()).ToList();
        Assert.Equal([3], CratesPerDraw(afterFrames: 60));
        var merged = _list.Gather()[0].GetGeometry(0.01f);

        crates[2].SceneObject.DestroyNow();
        Content.Load<MeshRenderer>("crate").Instantiate();
        var wanderer = Content.Load<MeshRenderer>("crate").Instantiate();
        // The list must see the wanderer once before it moves. Otherwise the new position would
        // count as its first one, and it would settle as soon as the other late crate.
        _list.Gather();
        wanderer.Transform.Position = Vector3.Right;

        // After 60 frames the wanderer is still loose, while the old chunk has two crates left and
        // the late crate has a chunk of its own. By 300 more the wanderer has settled as well,
        // behind the other two.
        Assert.Equal([1, 2, 1], CratesPerDraw(afterFrames: 60));
        Assert.Same(merged, _list.Gather()[^2].GetGeometry(0.01f));
        Assert.Equal([2, 1, 1], CratesPerDraw(afterFrames: 300));
    }

    [Fact]
    public void A_shadow_sees_each_point_of_a_chunk_once_and_no_longer_sees_a_piece_that_has_gone()
    {
        var crates = Enumerable.Range(0, 3).Select(_ => Content.Load<MeshRenderer>("crate").Instantiate()).ToList();
        // Puts the crates at x = 0.2, 1.4 and 2.6. With gaps of 0.2 between them no corners
        // coincide, so 8 points per crate remain of its 24 vertices.
        crates.ForEach(crate => crate.Transform.Position = Vector3.Right * (0.2f + (1.2f * crates.IndexOf(crate))));
        Assert.Equal([3], CratesPerDraw(afterFrames: 300));
        var merged = _list.Gather()[0].GetGeometry(0.01f);
        Assert.Equal((3 * 24, 3 * 8), (merged.Vertices.Length, merged.Casting.Positions.Length));
        Assert.Equal(3 * 12, CastTriangles(merged.Casting));

        crates[1].SceneObject.DestroyNow();
        // One Gather lets the list notice the missing crate and take it out of the merged
        // geometry, which stays the same object.
        CratesPerDraw(afterFrames: 1);
        Assert.Same(merged, _list.Gather()[0].GetGeometry(0.01f));
        Assert.Equal(2 * 12, CastTriangles(merged.Casting));

        // A piece that has gone keeps its place in the triangle list but is collapsed, so a
        // triangle counts only if its first two corners lie apart.
        static int CastTriangles(CastingCorners casting) =>
            casting.Triangles.Chunk(3).Count(t => casting.Positions[t[0]] != casting.Positions[t[1]]);
    }

    /// <summary>
    /// The kept map is 96 pixels wide and a view needs 64, which leaves 32 to spare. The view can
    /// shift within that margin without a new drawing. The tuples below rely on evaluation from
    /// left to right: Corner and the second Follow are read after the first Follow has run.
    /// </summary>
    [Fact]
    public void The_kept_scenery_shadow_is_drawn_again_only_when_the_scenery_the_sun_or_a_far_view_changes()
    {
        var crates = Enumerable.Range(0, 3).Select(_ => Content.Load<MeshRenderer>("crate").Instantiate()).ToList();
        CratesPerDraw(afterFrames: 60);
        var shadow = new SceneryShadow(widePixels: 96);
        var sun = Vector3.Normalize(new Vector3(1, -2, 1));
        bool Follow(float x, Vector3 sunDirection) =>
            shadow.Follow(SunView.Covering(new Bounds(new Vector3(x, 1, 0), new Vector3(20, 2, 20)), sunDirection, 64), _list.Gather());

        Assert.Equal((true, false), (Follow(0, sun), Follow(0, sun)));
        var corner = shadow.Corner;
        Assert.Equal((false, false), (Follow(0.5f, sun), shadow.Corner == corner));
        // Too far for the margin, so the map is drawn anew around the view, whose corner is back
        // at (96 - 64) / 2 = 16 both ways.
        Assert.Equal((true, (16, 16)), (Follow(8, sun), shadow.Corner));
        Assert.Equal((true, true), (Follow(8, Vector3.Normalize(new Vector3(-1, -2, 1))), Follow(8, sun)));

        crates[0].Transform.Position = Vector3.Up * 0.5f;
        // The crate that left its chunk changes the scenery once. On the second call it is still
        // loose and adds nothing.
        Assert.Equal((true, false), (Follow(8, sun), Follow(8, sun)));
        crates[1].SceneObject.DestroyNow();
        Assert.True(Follow(8, sun));

        // With nothing to draw there is no corner, yet the kept map survives: the next call with
        // the old view needs no drawing.
        Assert.Equal((false, null), (shadow.Follow(SunView.Covering(default, sun, 64), []), shadow.Corner));
        Assert.False(Follow(8, sun));
    }

    /// <summary>
    /// Changed holds the bounds to be drawn again, or null when the whole map is. The crates at 12
    /// and 12.5 share a chunk, and the one at 0 is in another.
    /// </summary>
    [Fact]
    public void Only_chunks_that_came_went_or_changed_are_drawn_again_into_the_kept_scenery_shadow()
    {
        var crates = Enumerable.Range(0, 3).Select(_ => Content.Load<MeshRenderer>("crate").Instantiate()).ToList();
        (crates[1].Transform.Position, crates[2].Transform.Position) = (Vector3.Right * 12, Vector3.Right * 12.5f);
        CratesPerDraw(afterFrames: 60);
        var shadow = new SceneryShadow(widePixels: 96);
        var sun = Vector3.Normalize(new Vector3(1, -2, 1));
        bool Follow(float x) =>
            shadow.Follow(SunView.Covering(new Bounds(new Vector3(x, 1, 0), new Vector3(40, 2, 40)), sun, 64), _list.Gather());

        Assert.Equal((true, null), (Follow(0), shadow.Changed));

        // A piece that goes leaves its chunk as it was to be drawn again, and no other.
        crates[2].SceneObject.DestroyNow();
        Assert.True(Follow(0));
        // The crates spanned 11.5 to 12.5 and 12 to 13. The area covers both, as the shadow of the
        // one that went must be wiped out too.
        Assert.Equal(Bounds.FromMinMax(new Vector3(11.5f, -0.5f, -0.5f), new Vector3(13, 0.5f, 0.5f)), shadow.Changed);

        // One that comes to rest starts a chunk of its own.
        Content.Load<MeshRenderer>("crate").Instantiate().Transform.Position = Vector3.Left * 12;
        // The new crate has been gathered only once here, so it is not yet scenery.
        Assert.False(Follow(0));
        CratesPerDraw(afterFrames: 60);
        Assert.True(Follow(0));
        Assert.Equal(new Bounds(Vector3.Left * 12, Vector3.One), shadow.Changed);
        Assert.False(Follow(0));

        // Beyond the kept map, all of it is drawn again.
        Assert.Equal((true, null), (Follow(30), shadow.Changed));
    }

    [Fact]
    public void Merging_a_chunk_makes_hardly_more_garbage_than_the_merged_mesh()
    {
        const float errorMetres = 0.01f;
        var crates = Enumerable.Range(0, 40).Select(_ => Content.Load<MeshRenderer>("crate").Instantiate()).ToList();
        // Builds the crate's own geometry beforehand, so that the measurement below covers the
        // merging alone.
        crates[0].Mesh!.GetGeometry(MeshDetail.Within(errorMetres));
        // CratesPerDraw won't do here, because it asks for the geometry and would merge the chunk
        // before the measurement starts.
        for (var frame = 1; frame < 60; frame++)
        {
            _list.Gather();
        }

        var chunk = Assert.Single(_list.Gather().ToArray());

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var merged = chunk.GetGeometry(errorMetres);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        long meshBytes = merged.Vertices.Length * Unsafe.SizeOf<MeshVertex>() + merged.Indices.Length * sizeof(int);
        // At most an eighth more than the vertices and indices themselves, so a second copy of
        // either array made on the way would have to be small to pass.
        Assert.InRange(allocated, meshBytes, meshBytes * 9 / 8);
    }

    [Fact]
    public void A_renderers_own_material_leaves_the_shared_one_alone_and_is_dropped_with_it()
    {
        var crate = Content.Load<MeshRenderer>("crate").Instantiate();

        crate.Material.Saturation = 0.5f;
        Assert.Equal((0.5f, 1f), (crate.DrawnMaterial.Saturation, crate.SharedMaterial.Saturation));

        // Assigning the same material is no idle step: the setter drops the renderer's own copy,
        // and the next read of Material starts from the shared values.
        crate.SharedMaterial = crate.SharedMaterial;
        Assert.Equal(1f, crate.Material.Saturation);
    }

    [Fact]
    public void The_camera_points_at_what_it_draws()
    {
        _engine.Step();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 28, -17);
        camera.Transform.Rotation = Quaternion.Euler(59.5f, 0, 0);
        var rightAndAhead = new Vector3(3, 0, 5);

        var seen = camera.WorldToViewportPoint(rightAndAhead);
        var drawn = Vector4.Transform(rightAndAhead, camera.Viewpoint.ViewProjection);
        var ray = camera.ViewportPointToRay(seen.XY);
        var frustum = new Frustum(camera.Viewpoint.ViewProjection);

        Assert.True(seen is { X: > 0.5f, Y: > 0.5f });
        // Viewport points run from 0 to 1 and clip space from -1 to 1, hence the doubling and the
        // shift before the two are compared.
        Assert.Equal(0, Vector2.Distance(seen.XY * 2 - Vector2.One, drawn.AsVector2() / drawn.W), tolerance: 0.001f);
        Assert.Equal(0, Vector3.Angle(ray.Direction, rightAndAhead - ray.Origin), tolerance: 0.1f);
        Assert.True(frustum.Sees(new Bounds(rightAndAhead, Vector3.One)));
        Assert.False(frustum.Sees(new Bounds(rightAndAhead.WithX(12), Vector3.One)));
    }

    /// <summary>
    /// Thirty steps forwards and 20 backwards lead to the state after step 10. Eleven more go one
    /// step beyond the start, where no particle may be left.
    /// </summary>
    [Fact]
    public void Reversed_particles_fly_back_the_way_they_came_and_vanish_where_they_began()
    {
        var sparks = Content.Load<ParticleSystem>("sparks").Instantiate();
        _engine.Step(10);
        var early = SparkCorners();
        _engine.Step(20);
        Assert.NotEqual(early, SparkCorners());

        ParticleSystem.Reversed = true;
        _engine.Step(20);
        Assert.Equal(5 * 4, early.Count);
        // Corners are compared pair by pair, so the particles must also keep their order.
        Assert.Equal(early, SparkCorners(), (a, b) => Vector3.Distance(a, b) < 0.001f);

        _engine.Step(11);
        Assert.Equal(0, sparks.ParticleCount);
    }

    public void Dispose() => _engine.Dispose();

    private static List<Vector3> SparkCorners()
    {
        // A fixed viewpoint, so that differences between two calls come from the particles and not
        // from the way the sprites face.
        var viewpoint = new Viewpoint { Position = Vector3.Back * 30, Rotation = Quaternion.Identity };
        return [.. new SpriteBatch().Gather(viewpoint).ToArray().Select(corner => corner.Position)];
    }

    /// <summary>
    /// Gathers afterFrames times in all, the last time for the result; with 1 the loop does not
    /// run. A draw of 48 triangles gives 48 / 12 = 4 crates.
    /// </summary>
    private List<int> CratesPerDraw(int afterFrames)
    {
        const int trianglesPerCrate = 12;
        for (var frame = 1; frame < afterFrames; frame++)
        {
            _list.Gather();
        }

        return [.. _list.Gather().ToArray().Select(item => DrawnTriangles(item.GetGeometry(0.01f)) / trianglesPerCrate)];
    }

    /// <summary>
    /// Pieces taken out of a chunk leave triangles with repeated indices, such as (5, 5, 5), which
    /// cover nothing and are not counted.
    /// </summary>
    private static int DrawnTriangles(MeshGeometry geometry) =>
        geometry.Indices.Chunk(3).Count(corners => corners.Distinct().Count() == 3);
}
