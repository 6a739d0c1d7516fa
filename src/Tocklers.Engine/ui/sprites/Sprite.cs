using SkiaSharp;

namespace Tocklers.Engine;

/// <summary>A picture for an <see cref="Image"/>: an SVG file, a drawn <see cref="Shape"/> or another sprite asset.</summary>
public abstract class Sprite : Asset, IContentValue<Sprite>
{
    public static Sprite Read(ContentNode node)
    {
        if (node.IsScalar)
        {
            return SvgSprite.Find(node.Text) ?? (Sprite)Content.Load(node.Text, typeof(Sprite), node);
        }

        return (Sprite)ValueReader.ReadAsset(node, Content.Inherit(node)["type"] == null ? typeof(Shape) : typeof(Sprite), id: null);
    }

    /// <param name="rasterScale">Pixels per unit for a sprite that draws from a cached picture.</param>
    internal abstract void Draw(UiBrush brush, SKRect area, Color tint, float rasterScale);
}
