using SkiaSharp;

namespace Tocklers.Desktop.Tests;

public sealed class BandPainterTests
{
    private const int Bands = 4;
    private const int SmoothingSlack = 64;

    [Theory]
    [InlineData(64, 96)]
    [InlineData(61, 97)]
    [InlineData(7, 2)]
    public void Bands_paint_what_one_surface_paints(int width, int height)
    {
        using var picture = Drawing(width, height);
        using var painter = new BandPainter(Bands);
        using var banded = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var whole = new SKBitmap(banded.Info);

        // Whatever was there before is painted over, as the last frame is.
        banded.Erase(SKColors.Red);
        using var bandedPixels = banded.PeekPixels();
        painter.Start(picture.Handle, bandedPixels, Whole(width, height, Bands));
        painter.Finish();
        using (var canvas = new SKCanvas(whole))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawPicture(picture);
        }

        // Skia smooths the edge of a shape that a band cuts a little differently; a missing or misplaced row would be far apart.
        Assert.InRange(whole.Bytes.Zip(banded.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, SmoothingSlack);
    }

    [Fact]
    public void A_resized_buffer_is_painted_whole()
    {
        using var painter = new BandPainter(bandCount: 3);
        foreach (var (width, height) in new[] { (40, 30), (50, 70), (40, 30) })
        {
            using var picture = Drawing(width, height);
            using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
            using var pixels = bitmap.PeekPixels();
            painter.Start(picture.Handle, pixels, Whole(width, height, bandCount: 3));
            painter.Finish();

            Assert.Equal(SKColors.Blue, bitmap.GetPixel(width / 2, height - 1));
        }
    }

    [Fact]
    public void Only_the_areas_given_are_painted_again()
    {
        const int Width = 60;
        const int Height = 80;
        using var painter = new BandPainter(Bands);
        using var picture = Drawing(Width, Height);
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var pixels = bitmap.PeekPixels();
        using var whole = new SKBitmap(bitmap.Info);
        painter.Start(picture.Handle, whole.PeekPixels(), Whole(Width, Height, Bands));
        painter.Finish();
        bitmap.Erase(SKColors.Red);

        // The second band is left alone, and of the third only a corner is painted.
        SKRectI[] areas = [new(0, 0, Width, 20), SKRectI.Empty, new(0, 40, 10, 45), new(0, 60, Width, 80)];
        painter.Start(picture.Handle, pixels, areas);
        painter.Finish();

        // Each byte as painted whole, or as it was; the smoothing of an edge that the area cuts may differ a little.
        var wholeBytes = whole.Bytes;
        var isPainted = Enumerable.Range(0, Width * Height).Select(i => areas.Any(area => area.Contains(i % Width, i / Width)));
        var expected = isPainted.SelectMany((painted, i) => painted ? wholeBytes[(4 * i)..(4 * i + 4)] : [255, 0, 0, 255]);
        Assert.InRange(expected.Zip(bitmap.Bytes, (a, b) => Math.Abs(a - b)).Max(), 0, SmoothingSlack);
    }

    private static SKRectI[] Whole(int width, int height, int bandCount)
    {
        var rowsEach = BandPainter.RowsEach(height, bandCount);
        return [.. Enumerable.Range(0, bandCount).Select(band => new SKRectI(0, Math.Min(band * rowsEach, height), width, Math.Min((band + 1) * rowsEach, height)))];
    }

    // Shapes that cross every band's edges, smoothed and not.
    private static SKPicture Drawing(int width, int height)
    {
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(width, height));
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.Orange.WithAlpha(200) };
        canvas.DrawCircle(width / 2f, height / 2f, Math.Min(width, height) / 2.3f, paint);
        paint.Color = SKColors.Blue;
        paint.IsAntialias = false;
        canvas.DrawRect(0, height - 1, width, 1, paint);
        paint.IsAntialias = true;
        paint.Color = SKColors.Green.WithAlpha(128);
        canvas.DrawLine(0, 0, width, height, paint);
        return recorder.EndRecording();
    }
}
