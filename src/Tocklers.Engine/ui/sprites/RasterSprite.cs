using SkiaSharp;

namespace Tocklers.Engine;

/// <summary>A sprite that keeps its proportions and is drawn from pictures made once per size.</summary>
public abstract class RasterSprite : Sprite
{
    private const int MaxPixels = 1536;
    private const int MaxCachedSizes = 8;

    private readonly List<(int Width, SKImage Picture)> _pictures = [];

    /// <summary>Width divided by height.</summary>
    protected virtual float Aspect => 1;

    internal sealed override void Draw(UiBrush brush, SKRect area, Color tint, float rasterScale)
    {
        var width = Math.Min(area.Width, area.Height * Aspect);
        var height = width / Aspect;
        if (width > 0 && PictureOfWidth(Math.Clamp((int)MathF.Round(width * rasterScale), 1, MaxPixels)) is { } picture)
        {
            brush.DrawPicture(picture, SKRect.Create(area.MidX - width / 2, area.MidY - height / 2, width, height), tint);
        }
    }

    /// <summary>Makes a picture that this sprite then owns; null when it is not ready yet, to be asked again next frame.</summary>
    protected abstract SKImage? Rasterize(int width, int height);

    private SKImage? PictureOfWidth(int width)
    {
        foreach ((int Width, SKImage Picture) cached in _pictures)
        {
            if (cached.Width == width)
            {
                return cached.Picture;
            }
        }

        if (Rasterize(width, Math.Max(1, (int)MathF.Round(width / Aspect))) is not { } picture)
        {
            return _pictures.Count > 0 ? _pictures[^1].Picture : null;
        }

        if (_pictures.Count == MaxCachedSizes)
        {
            _pictures[0].Picture.Dispose();
            _pictures.RemoveAt(0);
        }

        _pictures.Add((width, picture));
        return picture;
    }
}
