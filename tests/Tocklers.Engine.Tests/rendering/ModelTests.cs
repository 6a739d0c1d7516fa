/*
 * Tests the meshes that are cut from model files: their volume and size, their coarser cuts for
 * depth maps, the removal of hidden triangles, colours and error messages. Each test writes small
 * models into a TestEngine, loads them by name through Content and examines the geometry at a
 * chosen MeshDetail. The tests for hidden triangles share KeptTriangles, which tells two shapes in
 * one model apart by colour, so the second shape is painted red.
 */
namespace Tocklers.Engine.Tests;

public sealed class ModelTests
{
    /// <summary>
    /// The volumes follow from the shapes. A rod of width 1 between points 2 apart is a cylinder of
    /// 1.57 and two half balls of 0.52 together, so 2.09, and it is 2 + 1 = 3 deep. A cone with
    /// four sides stands on a square of area 2, so it holds 2 * 3 / 3 = 2 and is 1.41 deep.
    /// </summary>
    [Theory]
    [InlineData("box: [1, 2, 3], round: 0.01", 6, 3)]
    [InlineData("box: 2, round: 0.01, taper: 0.5", 4.67f, 2)]
    [InlineData("sphere: [2, 2, 4]", 8.38f, 4)]
    [InlineData("dome: [2, 1, 2]", 2.09f, 2)]
    [InlineData("cylinder: [2, 1], round: 0", 3.14f, 2)]
    [InlineData("cone: [2, 3], sides: 4", 2, 1.41f)]
    [InlineData("rod: 1, from: [0, 0, 0], to: [0, 0, 2]", 2.09f, 3)]
    [InlineData("torus: [2, 1]", 4.93f, 3)]
    [InlineData("prism: [[0, 0], [0, 2], [1, 2], [1, 1], [2, 1], [2, 0]], depth: 2", 6, 2)]
    [InlineData("box: 1, round: 0, at: [1, 0, 1], mirror: xz", 4, 3)]
    [InlineData("box: 1, round: 0, at: [0, 0, 2], around: 4, repeat: 2, step: [0, 2, 0]", 8, 5)]
    [InlineData("parts: [{ box: 1, round: 0 }], scale: [-1, 1, 2]", 2, 2)]
    public void A_shape_is_closed_faces_outwards_and_has_its_size(string part, float volume, float depth)
    {
        using var engine = new TestEngine(("model.yaml", $"parts: [{{ {part} }}]"));
        var geometry = Content.Load<Mesh>("model").GetGeometry(new MeshDetail(MeshDetail.LevelCount - 1));

        // Adds up the signed volumes of the tetrahedra between the origin and each triangle.
        // Triangles that face inwards count negative. Shifting by one makes no difference to a
        // closed surface, but a hole would change the sum.
        var enclosed = geometry.Indices.Select(index => geometry.Vertices[index].Position + Vector3.One).Chunk(3)
            .Sum(corners => Vector3.Dot(corners[0], Vector3.Cross(corners[1], corners[2])) / 6);

        Assert.Equal(volume, enclosed, tolerance: volume * 0.02f);
        Assert.Equal(depth, geometry.Measure().Size.Z, tolerance: 0.02f);
    }

    [Theory]
    [InlineData("sphere: 0.6", true)]
    [InlineData("cylinder: [0.3, 1], round: 0", true)]
    [InlineData("torus: [0.5, 0.2]", true)]
    [InlineData("sphere: 4", false)]
    [InlineData("box: 1, round: 0", false)]
    public void A_cut_for_a_depth_map_gives_small_round_shapes_only_the_facets_that_its_error_asks_for(string part, bool isCoarser)
    {
        using var engine = new TestEngine(("model.yaml", $"parts: [{{ {part} }}]"));
        var model = Content.Load<Mesh>("model");
        var seen = model.GetGeometry(new MeshDetail(0));
        var depth = model.GetGeometry(new MeshDetail(0, IsForDepth: true));

        if (isCoarser)
        {
            Assert.True(depth.Indices.Length < seen.Indices.Length);
        }
        else
        {
            Assert.Equal(seen.Indices, depth.Indices);
        }

        // The depth cut is held apart from the visible one, and asking for it does not replace the
        // mesh already built.
        Assert.Same(seen, model.GetGeometry(new MeshDetail(0)));
        Assert.Equal(seen.Measure().Size.Y, depth.Measure().Size.Y, tolerance: new MeshDetail(0).Error);
    }

    /// <summary>
    /// Triangles are removed whole. The box of 0.4 at height 0.4 has its bottom corners 0.35 from
    /// the ball's centre, inside its radius of 0.5, so it loses 2 of 12 triangles and keeps 0.83.
    /// The ring's tube is half hidden but takes nothing from the ball.
    /// </summary>
    [Theory]
    [InlineData("{ sphere: 0.5, at: [0, 0, 0.5] }", 0.95f, 0.71f)]
    [InlineData("{ sphere: 0.5, at: [0.5, 0, 0], mirror: x }", 0.9f, 0.71f)]
    [InlineData("{ sphere: 0.5, at: [0, 0, 0.5], scale: [1, 1, -1] }", 0.95f, 0.71f)]
    [InlineData("{ box: 0.4, round: 0, at: [0, 0.4, 0] }", 0.89f, 0.83f)]
    [InlineData("{ sphere: 0.2 }", 1, 0)]
    [InlineData("{ torus: [1, 0.2] }", 1, 0.5f)]
    public void A_shape_sunk_into_a_closed_one_loses_what_it_hides(string sunk, float bigKept, float smallKept)
    {
        var red = sunk.Replace(" }", ", color: '#ff0000' }");
        var (big, small) = KeptTriangles($"[{{ sphere: 1 }}, {red}]", "[{ sphere: 1 }]", $"[{red}]");

        Assert.Equal(bigKept, big, tolerance: 0.05f);
        Assert.Equal(smallKept, small, tolerance: 0.05f);
    }

    /// <summary>
    /// The lathe is a tube without ends. In the second case the ball, of radius 0.1, lies wholly
    /// within the ring's tube, of radius 0.3, and is kept all the same.
    /// </summary>
    [Theory]
    [InlineData("{ lathe: [[0.5, -0.5], [0.5, 0.5]] }", "{ sphere: 0.2 }")]
    [InlineData("{ torus: [1.4, 0.6] }", "{ sphere: 0.2, at: [0.7, 0, 0] }")]
    public void An_open_or_hollow_shape_hides_nothing(string shell, string inside)
    {
        var red = inside.Replace(" }", ", color: '#ff0000' }");
        var (_, kept) = KeptTriangles($"[{shell}, {red}]", $"[{shell}]", $"[{red}]");

        Assert.Equal(1, kept);
    }

    /// <summary>
    /// The turned bar lies wholly inside the cube: its corners reach (0.09 + 0.02) * 0.71 = 0.078
    /// along x and z, and the cube reaches 0.0825. Still neither shape loses a triangle.
    /// </summary>
    [Fact]
    public void A_bulky_shape_keeps_what_lies_inside_a_marking()
    {
        var (marking, bulky) = KeptTriangles(
            "[{ box: 0.165, round: 0 }, { box: [0.18, 0.04, 0.04], round: 0, turn: [0, 45, 0], color: '#ff0000' }]",
            "[{ box: 0.165, round: 0 }]",
            "[{ box: [0.18, 0.04, 0.04], round: 0, turn: [0, 45, 0], color: '#ff0000' }]");

        Assert.Equal((1, 1), (marking, bulky));
    }

    [Fact]
    public void An_included_model_takes_the_colour_that_it_leaves_open()
    {
        using var engine = new TestEngine(
            ("boot.yaml", "parts: [{ box: 1 }, { box: 1, color: '#0000ff' }]"),
            ("model.yaml", "parts: [{ model: boot, color: '#ff0000' }]"));

        var colors = Content.Load<Mesh>("model").GetGeometry(new MeshDetail(0)).Vertices.Select(vertex => vertex.Color).Distinct();

        // The included part without a colour takes the red of the part that includes it, while the
        // blue one keeps its own. Distinct keeps the order of the parts.
        Assert.Equal([new PackedColor(255, 0, 0, 255), new PackedColor(0, 0, 255, 255)], colors);
    }

    [Theory]
    [InlineData("box: 1, sphere: 1", "exactly one shape")]
    [InlineData("box: [1, 0, 1]", "above zero")]
    [InlineData("box: 1, colour: white", "no field 'colour'")]
    [InlineData("rod: 1, to: [0, 1, 0]", "'from' is missing")]
    [InlineData("parts: [{ model: model }]", "cannot include itself")]
    public void A_faulty_part_is_reported_with_its_line(string part, string fault)
    {
        using var engine = new TestEngine(("model.yaml", $"parts: [{{ {part} }}]"));

        var error = Assert.Throws<ContentException>(() => Content.Load<Mesh>("model"));

        Assert.Contains("model.yaml:1", error.Message);
        Assert.Contains(fault, error.Message);
    }

    /// <summary>The shares of the first and second shapes' triangles kept when both are cut into one model.</summary>
    private static (float First, float Second) KeptTriangles(string both, string first, string second)
    {
        using var engine = new TestEngine(("both.yaml", $"parts: {both}"), ("first.yaml", $"parts: {first}"), ("second.yaml", $"parts: {second}"));
        var detail = new MeshDetail(MeshDetail.LevelCount - 1);
        var whole = Content.Load<Mesh>("both").GetGeometry(detail);
        // A triangle belongs to the first shape if its first corner has this colour, so the two
        // shapes must differ in colour.
        var firstColor = Content.Load<Mesh>("first").GetGeometry(detail).Vertices[0].Color;
        var kept = whole.Indices.Chunk(3).CountBy(corners => whole.Vertices[corners[0]].Color == firstColor).ToDictionary();

        // Cutting must also drop the vertices that no triangle uses any more.
        Assert.Equal(whole.Vertices.Length, whole.Indices.Distinct().Count());
        // A shape that is hidden entirely has no entry in the counts, and the default of 0 stands
        // for it.
        return (kept.GetValueOrDefault(true) / Triangles("first"), kept.GetValueOrDefault(false) / Triangles("second"));

        float Triangles(string model) => Content.Load<Mesh>(model).GetGeometry(detail).Indices.Length / 3f;
    }
}
