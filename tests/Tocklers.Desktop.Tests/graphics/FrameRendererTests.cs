using SkiaSharp;
using Tocklers.Playtest;

namespace Tocklers.Desktop.Tests;

[Collection(nameof(InProcessGame))]
public sealed class FrameRendererTests
{
    /// <summary>Enough for the menu's camera to have settled, so that only what changes in its world is drawn again.</summary>
    private const int SettlingFrames = 120;

    private const int ToleratedLevels = 8;

    [LinuxFact]
    public void A_world_that_is_drawn_again_only_where_it_changed_after_being_drawn_whole_is_seen_whole()
    {
        using var game = new GameDriver();
        game.EnterMenu();
        using var whole = game.Capture();
        for (var frame = 0; frame < SettlingFrames; frame++)
        {
            game.Step();
            game.Draw();
        }

        using var inParts = game.Capture();
        Assert.InRange(ShareDiffering(whole, inParts), 0, 0.02);
    }

    private static double ShareDiffering(SKImage first, SKImage second)
    {
        using var a = SKBitmap.FromImage(first);
        using var b = SKBitmap.FromImage(second);
        Assert.Equal((a.Width, a.Height), (b.Width, b.Height));
        var differing = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                var most = Math.Max(Math.Abs(p.Red - q.Red), Math.Max(Math.Abs(p.Green - q.Green), Math.Abs(p.Blue - q.Blue)));
                differing += most > ToleratedLevels ? 1 : 0;
            }
        }

        return (double)differing / (a.Width * a.Height);
    }
}
