using SkiaSharp;

namespace Tocklers.Engine;

/// <summary>Whoever can draw meshes into a picture; a game without a window has nobody.</summary>
public interface IPortraitStudio
{
    SKImage Shoot(ReadOnlySpan<DrawItem> items, Shot shot, int width, int height);
}
