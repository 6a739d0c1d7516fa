/*
 * Tests where rectangles, nested layouts and labels end up, and how rich text is split into runs.
 * A TestScreen builds the interface from YAML, and code changes and engine steps then act on it.
 * Authored sizes are in units of half a pixel on these screens, while Pixels gives results in
 * pixels, with y counted upwards from the bottom.
 */
namespace Tocklers.Engine.Tests;

public sealed class LayoutTests
{
    /// <summary>
    /// The column is 540 wide and starts at (1640 - 540) / 2 = 550. A top-right box of 200 by 100
    /// units ends 10 pixels short of the column's right edge at 1090, so it starts at 1080 - 100 =
    /// 980. Only "wide" and the window anchor reach beyond the column.
    /// </summary>
    [Theory]
    [InlineData("{}", 550, 0, 540, 960)]
    [InlineData("{ size: [200, 100] }", 770, 455, 100, 50)]
    [InlineData("{ anchor: top-right, pos: [-20, -40], size: [200, 100] }", 980, 890, 100, 50)]
    [InlineData("{ anchor: bottom-stretch, size: [0, 100], margin: [20, 0, 60, 10] }", 560, 5, 500, 50)]
    [InlineData("{ anchor: top-stretch, size: [0, 100], wide: true }", 0, 910, 1640, 50)]
    [InlineData("{ anchor: window }", 0, 0, 1640, 960)]
    public void A_widened_window_keeps_rectangles_in_a_centred_column(string rect, int x, int y, int width, int height)
    {
        using var screen = new TestScreen($"Box: {{ UiRect: {rect} }}");

        screen.Engine.Host.ScreenSize = (1640, 960);
        screen.Engine.Step();

        Assert.Equal(new Rect(x, y, width, height), screen.Pixels("Box"));
    }

    [Fact]
    public void A_rectangle_stays_where_code_moved_its_transform_even_before_it_was_first_shown()
    {
        using var screen = new TestScreen("Ring: { active: false, UiRect: { anchor: bottom-left, pivot: 0.5, size: 40 } }");

        screen["Ring"].Transform.Position = new Vector3(100f, 300f, 0f);
        screen["Ring"].SceneObject.SetActive(true);
        screen.Engine.Step(2);

        Assert.Equal(new Rect(90, 290, 20, 20), screen.Pixels("Ring"));
        // The pixel position (100, 300) is carried back into units, twice as large, or the next
        // layout would move the ring away again.
        Assert.Equal(new Vector2(200f, 600f), screen["Ring"].AnchoredPosition);
    }

    [Fact]
    public void Nested_layouts_fit_their_shown_children_within_one_frame()
    {
        using var screen = new TestScreen("""
            List:
              UiRect: { anchor: top-stretch }
              ColumnLayout: { spacing: 20, padding: 10, fit: true }
              children:
                Back: {}
                Grid:
                  UiRect: { size: [0, 1] }
                  GridLayout: { cell: 100, columns: 2, spacing: 20, fit: true }
                  children: { A: {}, B: {}, C: { active: false } }
                Row:
                  UiRect: { size: [1, 60] }
                  RowLayout: { spacing: 20, fit: true }
                  children: { A: { UiRect: { size: 40 } }, B: { UiRect: { size: [100, 0] } } }
            """);
        // Padding of 20, one grid row of 100, a gap of 20 and the row's 60 make 200. Back has no
        // rectangle of its own and takes no place in the column.
        Assert.Equal(200f, screen["List"].Height);

        screen["List/Grid/C"].SceneObject.SetActive(true);
        // One step must do for the grid to gain a second row and for the list to grow with it, to
        // 320 units or 160 pixels.
        screen.Engine.Step();

        Assert.Equal(new Rect(0, 800, 540, 160), screen.Pixels("List/Back"));
        Assert.Equal(new Rect(215, 845, 50, 50), screen.Pixels("List/Grid/C"));
        // The row is fitted to 40 + 20 + 100 = 160 units, 80 pixels, and centred, so it starts at
        // 230 and B at 260. B's height of 0 is filled up to the row's 60.
        Assert.Equal(new Rect(260, 805, 50, 30), screen.Pixels("List/Row/B"));
    }

    [Fact]
    public void Text_wraps_and_shrinks_into_its_rectangle_or_makes_it_grow()
    {
        // A piece of YAML with the font size in it, not just the text, so the three labels differ
        // only in how they fit.
        const string Text = "text: Every earlier run fights <size=150%>again</size> beside you, size: 40";
        using var screen = new TestScreen($$"""
            Line: { UiRect: { size: [300, 100] }, Label: { {{Text}} } }
            Wrapped: { UiRect: { size: [300, 100] }, Label: { {{Text}}, wrap: true } }
            Grown: { UiRect: { size: [300, 100] }, Label: { {{Text}}, wrap: true, fit: height } }
            """);
        Vector2 line = screen["Line"].RequireComponent<Label>().TextSize;
        Vector2 wrapped = screen["Wrapped"].RequireComponent<Label>().TextSize;

        Assert.Equal(300f, line.X, tolerance: 0.01f);
        Assert.InRange(wrapped.X, 200f, 300f);
        // At least two lines as tall as the shrunken single one, yet still within the rectangle's
        // height.
        Assert.InRange(wrapped.Y, 2f * line.Y, 100f);
        Assert.InRange(screen["Grown"].Height, 150f, 300f);
    }

    [Fact]
    public void Tags_nest_and_whatever_is_not_a_tag_is_shown()
    {
        var red = new Color(1f, 0f, 0f);

        // In this verbatim string \n is a backslash and a letter, which the parser turns into a
        // line break. The surplus closing tag vanishes, and the unknown <b> stays as text. The
        // size of 50% gives 20 of 40.
        List<TextRun> runs = RichText.Parse(@"a<color=#ff0000>b<size=50%>c</size></color></color>\n<b>", size: 40f);

        Assert.Equal([new("a", 40f, null), new("b", 40f, red), new("c", 20f, red), new("\n<b>", 40f, null)], runs.FindAll(run => run.Text != ""));
    }
}
