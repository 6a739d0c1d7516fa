/*
 * Checks that repainting only the areas UiChanges reports gives the same picture as painting
 * everything. UiPainter fills a UiChanges while it paints, so its Areas and IsWhole describe the
 * latest painting against the one before. The same instance must therefore go through the
 * paintings in order, and a painting that was lost or broke off must make the next one whole.
 */
using SkiaSharp;

namespace Tocklers.Engine.Tests;

public sealed class UiChangesTests
{
    // Skia smooths an edge a little differently when a clip is set; a stroke left out would be far apart.
    private const int SmoothingSlack = 64;

    /// <summary>
    /// Inside is wider than the window that clips it, 600 units against 400, so a wrong clip would
    /// show. The parts stand apart, which keeps the area of a single change small.
    /// </summary>
    private const string Layout = """
        Back: { Image: { color: "#203040" } }
        Card:
          UiRect: { anchor: top-left, size: [300, 200], pos: [200, -200] }
          Image: { sprite: { radius: 30, outline: 6, lip: 9, gloss: 0.2, gradient: ["#ff8000", "#804000"] } }
        Window:
          UiRect: { anchor: bottom, size: [400, 300], pos: [0, 300] }
          Clip: {}
          children: { Inside: { UiRect: { size: [600, 100] }, Image: { color: "#00ff00" } } }
        Score: { UiRect: { anchor: top-right, size: [300, 100], pos: [-200, -200] }, Label: { text: "12", size: 80 } }
        """;

    /// <summary>
    /// Each change touches one object. Moving Inside up by 120 puts its 100 units at 70 to 170
    /// above the window's middle, so the top 20 are cut off at the edge, 150.
    /// </summary>
    public static TheoryData<string, Action<TestScreen>> Changes => new()
    {
        { "a card takes another colour", screen => screen["Card"].RequireComponent<Image>().Color = new Color(1, 0.2f, 0.2f) },
        { "a card moves", screen => screen["Card"].AnchoredPosition += new Vector2(40, -30) },
        { "a number goes up", screen => screen["Score"].RequireComponent<Label>().Text = "13" },
        { "what a window clips moves", screen => screen["Window/Inside"].AnchoredPosition += new Vector2(0, 120) },
        { "a window narrows", screen => screen["Window"].Size = new Vector2(300, 300) },
        { "a card goes", screen => screen["Card"].SceneObject.SetActive(false) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Painting_the_changed_areas_again_gives_the_whole_new_picture(string change, Action<TestScreen> make)
    {
        using var screen = new TestScreen(Layout);
        var changes = new UiChanges();
        using var kept = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(kept);
        // The first painting has nothing to be compared with and is whole; the second finds no
        // change.
        Paint(canvas, changes);
        Assert.True(changes.IsWhole);
        Paint(canvas, changes);
        Assert.True(changes.Areas.IsEmpty, "a still screen is the same");

        make(screen);
        screen.Engine.Step();
        // The areas are known only once the painting is done, so it is recorded first and then
        // replayed into each area.
        using var recorder = new SKPictureRecorder();
        UiPainter.Paint(recorder.BeginRecording(SKRect.Create(kept.Width, kept.Height)), changes);
        using var picture = recorder.EndRecording();
        long changed = 0;
        foreach (var area in changes.Areas)
        {
            // Clips intersect, so without the restore a second area would be cut down to its
            // overlap with the first.
            canvas.Save();
            canvas.ClipRect(area);
            // Clear keeps to the clip: it wipes the old pixels of this area and leaves the rest of
            // the kept picture alone.
            canvas.Clear(SKColors.Black);
            canvas.DrawPicture(picture);
            canvas.Restore();
            changed += (long)area.Width * area.Height;
        }

        using var whole = screen.Paint();
        Assert.False(changes.IsWhole);
        // Repainting everything would also give the right picture, so the areas must stay within a
        // quarter of the screen. The lower bound catches a change that went unnoticed.
        Assert.InRange(changed, 1, kept.Width * kept.Height / 4);
        // Bytes makes a copy on each call, so it is read once and not for each value compared.
        var keptBytes = kept.Bytes;
        Assert.True(whole.Bytes.Select((value, i) => Math.Abs(value - keptBytes[i])).Max() <= SmoothingSlack, change);
    }

    [Fact]
    public void A_painting_that_fails_halfway_or_is_lost_leaves_the_next_one_to_be_taken_whole()
    {
        using var screen = new TestScreen(Layout);
        var changes = new UiChanges();
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        Paint(canvas, changes);
        Paint(canvas, changes);
        Assert.False(changes.IsWhole);

        changes.Forget();
        Paint(canvas, changes);
        Assert.True(changes.IsWhole);

        // Back is painted before the card, so the exception comes when part of the picture is
        // already drawn.
        screen["Card"].RequireComponent<Image>().Sprite = new BrokenSprite();
        Assert.ThrowsAny<Exception>(() => Paint(canvas, changes));
        // With the card gone the next painting can finish, and it must be whole although only the
        // card has changed.
        screen["Card"].SceneObject.SetActive(false);
        Paint(canvas, changes);
        Assert.True(changes.IsWhole);
    }

    private static void Paint(SKCanvas canvas, UiChanges changes)
    {
        canvas.Clear(SKColors.Black);
        UiPainter.Paint(canvas, changes);
    }

    private sealed class BrokenSprite : Sprite
    {
        internal override void Draw(UiBrush brush, SKRect area, Color tint, float rasterScale) => throw new InvalidOperationException("broken");
    }
}
