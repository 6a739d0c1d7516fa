/*
 * Resolves an SVG id to one shared sprite per file path, whose document is parsed when its
 * proportions or pixels are first needed and then kept for rasterizing at other sizes.
 */
using SkiaSharp;
using Svg.Skia;

namespace Tocklers.Engine;

/// <summary>An SVG file of the content folder, parsed when it is first drawn.</summary>
internal sealed class SvgSprite(string path) : RasterSprite
{
    [ProcessWide] private static readonly Dictionary<string, SvgSprite> ByPath = [];

    private SKSvg? _document;

    protected override float Aspect => Drawing.CullRect.Width / Drawing.CullRect.Height;

    private SKPicture Drawing => (_document ??= SKSvg.CreateFromFile(path)).Picture
        ?? throw new InvalidDataException($"{path} holds no picture");

    public static SvgSprite? Find(string id)
    {
        // Null lets Sprite.Read go on to load the id as a sprite asset.
        if (Content.FindFile(id + ".svg") is not { } path)
        {
            return null;
        }

        return ByPath.TryGetValue(path, out SvgSprite? sprite) ? sprite : ByPath[path] = new SvgSprite(path);
    }

    protected override SKImage Rasterize(int width, int height)
    {
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        // The axes scale separately: a 50 by 25 drawing fills 200 by 100 pixels at factor 4, while
        // other proportions stretch it.
        surface.Canvas.Scale(width / Drawing.CullRect.Width, height / Drawing.CullRect.Height);
        surface.Canvas.DrawPicture(Drawing);
        return surface.Snapshot();
    }
}
