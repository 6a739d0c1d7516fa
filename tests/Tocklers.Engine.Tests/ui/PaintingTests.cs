/*
 * Tests the painted interface by its pixels and by the memory that painting takes. The garbage
 * tests first paint until the caches are filled, then read the thread's allocation counter before
 * and after the same kind of work. What the test itself needs, such as bitmaps and strings, is
 * made before the counter is read.
 */
using SkiaSharp;

namespace Tocklers.Engine.Tests;

public sealed class PaintingTests
{
    [Fact]
    public void Later_siblings_are_drawn_on_top_and_fills_clips_and_groups_apply()
    {
        using var screen = new TestScreen("""
            Back: { Image: { color: "#0000ff" } }
            Bar: { UiRect: { anchor: top-stretch, size: [0, 200] }, Image: { color: "#ff0000", fillAmount: 0.5 } }
            Window:
              UiRect: { size: 200 }
              Clip: {}
              CanvasGroup: { alpha: 0.4 }
              children: { Big: { UiRect: { size: 600 }, Image: { color: "#00ff00" } } }
            """);

        using SKBitmap picture = screen.Paint();

        Assert.Equal(SKColors.Red, picture.GetPixel(260, 50));
        Assert.Equal(SKColors.Blue, picture.GetPixel(280, 50));
        // The window covers x from 220 to 320 here and shows green at 0.4 over blue: 255 * 0.4 =
        // 102 and 255 * 0.6 = 153. At x = 330 the large child would still reach, but the clip cuts
        // it off.
        Assert.Equal(new SKColor(0, 102, 153), picture.GetPixel(270, 480));
        Assert.Equal(SKColors.Blue, picture.GetPixel(330, 480));
    }

    [Fact]
    public void A_label_is_redrawn_when_its_text_changes_and_a_resting_screen_makes_no_garbage()
    {
        using var screen = new TestScreen("""
            Card: { Image: { sprite: { radius: 30, outline: 6, lip: 9, gloss: 0.2, gradient: ["#000000", "#333333"] } }, RowLayout: {} }
            Text: { Label: { text: "<color=#ff0000>Ahoj</color>", size: 200, outline: 6 } }
            """);
        using SKBitmap before = screen.Paint();
        screen["Text"].RequireComponent<Label>().Text = "<color=#00ff00>Ahoj</color>";
        using SKBitmap after = screen.Paint();

        Assert.Contains(SKColors.Red, before.Pixels);
        Assert.DoesNotContain(SKColors.Red, after.Pixels);
        Assert.Contains(SKColors.Lime, after.Pixels);

        using var canvas = new SKCanvas(after);
        // The first painting on this canvas may still allocate, so it stays outside the
        // measurement.
        UiPainter.Paint(canvas);
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        // Input, layout and painting are measured together, with nothing changed since the last
        // painting.
        UiInput.Dispatch();
        UiLayout.Update();
        UiPainter.Paint(canvas);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);
    }

    [Fact]
    public void A_number_that_goes_back_and_forth_is_drawn_again_without_garbage()
    {
        using var screen = new TestScreen("""
            Total: { Label: { text: "12", size: 200, outline: 6 } }
            """);
        var label = screen["Total"].RequireComponent<Label>();
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        // Shows both numbers twice beforehand, so that the measured changes meet only texts that
        // were painted before.
        foreach (string shown in new[] { "12", "11", "12", "11" })
        {
            label.Text = shown;
            UiPainter.Paint(canvas);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        label.Text = "12";
        UiPainter.Paint(canvas);
        label.Text = "11";
        UiPainter.Paint(canvas);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - allocated);

        using SKBitmap eleven = screen.Paint();
        label.Text = "12";
        using SKBitmap twelve = screen.Paint();
        // Guards against a false success: painting without garbage would be easy if the label kept
        // showing the old number.
        Assert.NotEqual(eleven.Pixels, twelve.Pixels);
    }

    [Fact]
    public void A_health_number_that_keeps_falling_is_drawn_anew_with_little_garbage()
    {
        const int Changes = 50;
        const int MostBytesPerChange = 2048;
        using var screen = new TestScreen("""
            Total: { Label: { text: "900", size: 46, weight: extraBold, outline: 7 } }
            """);
        var label = screen["Total"].RequireComponent<Label>();
        using var bitmap = new SKBitmap(Screen.Width, Screen.Height);
        using var canvas = new SKCanvas(bitmap);
        // Makes the texts 899 down to 800 in advance, so that their own memory is not counted.
        string[] totals = [.. Enumerable.Range(0, 2 * Changes).Select(hit => (899 - hit).ToString())];
        // The first 50 numbers, down to 850, warm up the painter. The measured ones, from 849 on,
        // are all new to it, so no earlier picture of the whole text can be reused.
        foreach (string total in totals[..Changes])
        {
            label.Text = total;
            UiPainter.Paint(canvas);
        }

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        foreach (string total in totals[Changes..])
        {
            label.Text = total;
            UiPainter.Paint(canvas);
        }

        // The limit applies to the average, so a single change may take more if the others take
        // less.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - allocated) / Changes, 0, MostBytesPerChange);
    }
}
