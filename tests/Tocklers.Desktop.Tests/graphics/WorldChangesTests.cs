/*
 * Checks which areas of the screen and of the shadows WorldChanges wants drawn again from one
 * frame to the next. FindAreas compares the scene, view and particles it is given with those of
 * earlier calls: false asks for the whole picture, true means that ScreenAreas and ShadowAreas
 * hold what changed. A new scene is answered with false twice, so most tests call Settle before
 * making their change. IsRedrawn then projects a point of the world to its pixel and looks for it
 * in the screen areas.
 */
namespace Tocklers.Desktop.Tests;

public sealed class WorldChangesTests
{
    private const int Width = 540;
    private const int Height = 960;
    private const float MostAreaShareForOneFigure = 0.1f;

    private static readonly Vector3 Spot = new(2, 0, 0);
    private static readonly Vector3 NextSpot = new(2.3f, 0, 0.1f);

    /// <summary>
    /// Pitched 60 degrees down from 30 up, the view meets the ground 30 / tan 60° = 17.3 further
    /// on, close to the origin. Without the cast, the aspect would be an integer division giving 0.
    /// </summary>
    private static readonly Viewpoint Eye = new(new Vector3(0, 30, -17), Quaternion.Euler(60, 0, 0), 45, Width / (float)Height, 3, 120);

    private static readonly Shot Shot = new(Eye, Illumination.Daylight, Color.Black, new Bounds(new Vector3(0, 1.5f, 0), new Vector3(30, 3, 40)));

    /// <summary>
    /// It remembers earlier frames, so tests must not share it; xUnit makes a new instance of the
    /// class for each test.
    /// </summary>
    private readonly WorldChanges _changes = new(GraphicsQuality.Frugal);
    private readonly Mesh _mesh = new();
    private readonly Mesh _groundMesh = new();
    private readonly Material _paint = new() { Outline = 0.05f };

    public WorldChangesTests()
    {
        _mesh.Set([Vector3.Zero, Vector3.Right, Vector3.Up], [0, 1, 2]);
        _groundMesh.Set([Vector3.Zero, Vector3.Right, Vector3.Forward], [0, 1, 2]);
    }

    [Fact]
    public void A_still_scene_is_drawn_whole_until_the_camera_has_stopped_and_then_not_at_all_until_it_moves_or_the_picture_is_lost()
    {
        DrawItem[] scene = [Ground(), Figure(Spot)];

        // The first call has nothing to compare with and the second still counts as the camera
        // settling; only the third may draw in part.
        Assert.False(Find(scene));
        Assert.False(Find(scene));
        Assert.True(Find(scene));
        Assert.True(_changes.ScreenAreas.IsEmpty && _changes.ShadowAreas.IsEmpty);

        // The view moves for this call alone, so the next one sees it move back, and one more
        // whole frame follows before parts will do.
        Assert.False(_changes.FindAreas(scene, Shot with { Viewpoint = Eye with { Position = Eye.Position + Vector3.Right } }, [], Width, Height));
        Assert.False(Find(scene));
        Assert.False(Find(scene));
        Assert.True(Find(scene));

        // Forgetting costs one whole frame, not two, as the camera has not moved meanwhile.
        _changes.Forget();
        Assert.False(Find(scene));
        Assert.True(Find(scene));
    }

    [Fact]
    public void A_figure_that_steps_aside_has_where_it_was_where_it_is_and_its_shadow_drawn_again_and_little_else()
    {
        Settle([Ground(), Figure(Spot)]);

        Assert.True(Find([Ground(), Figure(NextSpot)]));

        Assert.All((Vector3[])[Spot, NextSpot, Spot + Vector3.Up, NextSpot + Vector3.Up], point => Assert.True(IsRedrawn(point)));
        Assert.True(IsRedrawn(ShadowOnGround(NextSpot + Vector3.Up)));
        Assert.False(_changes.ShadowAreas.IsEmpty);
        Assert.False(IsRedrawn(-Spot));
        Assert.True(_changes.ScreenAreas.ToArray().Sum(area => area.Size) < MostAreaShareForOneFigure * Width * Height);
    }

    [Fact]
    public void A_figure_beside_a_tower_has_only_what_lies_below_it_on_the_sunlight_drawn_again()
    {
        // The tower spans heights 0 to 8, so the point checked at height 6 lies within the scene's
        // own height.
        var tower = new DrawItem(_mesh, _paint, Matrix4x4.Identity, new Bounds(-Spot + Vector3.Up * 4, new Vector3(1, 8, 1)), CastsShadow: true);
        Settle([Ground(), tower, Figure(Spot)]);

        Assert.True(Find([Ground(), tower, Figure(NextSpot)]));

        // What stands nearer the sun than the figure is lit as it was, whichever way the figure turns.
        Assert.True(IsRedrawn(ShadowOnGround(NextSpot + Vector3.Up)));
        Assert.False(IsRedrawn(OnSunlight(NextSpot + Vector3.Up * 1.5f, height: 6)));
    }

    [Fact]
    public void Figures_that_move_near_each_other_are_drawn_again_in_one_area_as_the_ground_between_them_would_be_sent_twice()
    {
        var aside = new Vector3(2, 0, 0);
        Settle([Ground(), Figure(Spot), Figure(Spot + aside)]);

        Assert.True(Find([Ground(), Figure(NextSpot), Figure(NextSpot + aside)]));

        Assert.Single(_changes.ScreenAreas.ToArray());
        Assert.Single(_changes.ShadowAreas.ToArray());
        // This point, at x = 3, is in the gap between the figures' bounds, which end at 2.6 and
        // begin again at 3.7.
        Assert.True(IsRedrawn(Spot + aside / 2));
    }

    [Fact]
    public void A_material_or_a_mesh_changed_in_place_is_drawn_again()
    {
        DrawItem[] scene = [Ground(), Figure(Spot)];
        Settle(scene);

        _paint.Tint = new Color(1, 0.2f, 0.2f);
        Assert.True(Find(scene));
        Assert.True(IsRedrawn(Spot));

        // A look with nothing altered parts the two changes, so that the tint's is not taken for
        // the mesh's.
        Find(scene);
        _mesh.Set([Vector3.Zero, Vector3.Forward, Vector3.Up], [0, 1, 2]);
        Assert.True(Find(scene));
        Assert.True(IsRedrawn(Spot));
    }

    [Fact]
    public void A_scene_in_which_much_moves_is_drawn_whole()
    {
        // Ten rows of ten, one apart: figure 37 stands at x = 7 - 5 = 2, z = 3 - 5 = -2. The step
        // moves them all at once.
        DrawItem[] Crowd(float step) => [.. Enumerable.Range(0, 100).Select(i => Figure(new Vector3(i % 10 - 5 + step, 0, i / 10 - 5)))];
        Settle(Crowd(0));

        Assert.False(Find(Crowd(0.1f)));
    }

    [Fact]
    public void A_particle_that_moves_has_its_place_drawn_again()
    {
        SpriteVertex[] Quad(Vector3 at) => [.. ((Vector3[])[Vector3.Zero, Vector3.Up, Vector3.One, Vector3.Right]).Select(corner => new SpriteVertex(at + corner * 0.3f, Vector2.Zero, default))];
        DrawItem[] scene = [Ground()];
        // Called directly, as Find and Settle pass no particles; twice, to settle the scene as
        // Settle does.
        _changes.FindAreas(scene, Shot, Quad(Spot), Width, Height);
        _changes.FindAreas(scene, Shot, Quad(Spot), Width, Height);

        Assert.True(_changes.FindAreas(scene, Shot, Quad(NextSpot), Width, Height));
        Assert.True(IsRedrawn(Spot) && IsRedrawn(NextSpot));
        Assert.False(IsRedrawn(-Spot));
    }

    private bool Find(DrawItem[] scene) => _changes.FindAreas(scene, Shot, [], Width, Height);

    private void Settle(DrawItem[] scene)
    {
        Find(scene);
        Find(scene);
    }

    private DrawItem Figure(Vector3 feet) =>
        new(_mesh, _paint, Matrix4x4.CreateTranslation(feet), new Bounds(feet + Vector3.Up * 0.75f, new Vector3(0.6f, 1.5f, 0.6f)), CastsShadow: true);

    /// <summary>
    /// The ground has a mesh and material of its own, so that changing _mesh or _paint in place
    /// leaves it unchanged.
    /// </summary>
    private DrawItem Ground() => new(_groundMesh, Material.Plain, Matrix4x4.Identity, new Bounds(Vector3.Zero, new Vector3(40, 0.1f, 40)), CastsShadow: false);

    private static Vector3 ShadowOnGround(Vector3 point) => OnSunlight(point, height: 0);

    private static Vector3 OnSunlight(Vector3 point, float height)
    {
        var sun = Shot.Light.SunDirection;
        // Slides the point along the sun's line until its height is the one asked for: from y = 1
        // to height 0 the factor is -1 / sun.Y, which lowers y by 1 whichever way the direction
        // points. The sun must not be level, or this divides by zero.
        return point + sun * ((height - point.Y) / sun.Y);
    }

    private bool IsRedrawn(Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1), Eye.ViewProjection);
        // Dividing by W gives -1 to 1 across the view, which becomes pixels counted from the
        // bottom left: the middle of the view is (270, 480). An area holds its left and bottom
        // edges but not its right and top ones.
        var pixel = (new Vector2(clip.X, clip.Y) / clip.W + Vector2.One) / 2 * new Vector2(Width, Height);
        return _changes.ScreenAreas.ToArray().Any(area => pixel.X >= area.Left && pixel.X < area.Right && pixel.Y >= area.Bottom && pixel.Y < area.Top);
    }
}
