using SkiaSharp;

namespace Tocklers.Engine;

/// <summary>The embedded font, one reusable instance per weight.</summary>
internal static class Fonts
{
    [ProcessWide] private static readonly Dictionary<FontWeight, SKFont> ByWeight = [];

    /// <summary>The font at a size; valid until the next call.</summary>
    public static SKFont Get(FontWeight weight, float size)
    {
        if (!ByWeight.TryGetValue(weight, out SKFont? font))
        {
            ByWeight[weight] = font = Load(weight);
        }

        font.Size = size;
        return font;
    }

    private static SKFont Load(FontWeight weight)
    {
        using Stream? stream = typeof(Fonts).Assembly.GetManifestResourceStream($"fonts/{weight}");
        using var data = SKData.Create(stream);

        // Unhinted, so that text measured once keeps its proportions at every scale.
        return new SKFont(SKTypeface.FromData(data))
        {
            Hinting = SKFontHinting.None,
            LinearMetrics = true,
            Subpixel = true,
            Edging = SKFontEdging.Antialias,
        };
    }
}
