/*
 * Places items downwards from a starting top edge, each at its own size, leaving out children that
 * stretch vertically.
 */
namespace Tocklers.Engine;

/// <summary>Lines children up from top to bottom.</summary>
public sealed class ColumnLayout : LineLayout
{
    private protected override bool Arranges(UiRect child) => !child.Anchor.StretchesY;

    private protected override Vector2 FittedSize(Vector2 size) => new(size.X, Length(Vector2.UnitY) + Padding.Total.Y);

    private protected override void ArrangeWithin(Rect area)
    {
        // Alignment shares out the free height: an area 100 high with 60 of items, centred, starts
        // 20 below the top edge.
        var top = area.Max.Y - (area.Height - Length(Vector2.UnitY)) * (1 - Align.Middle.Y);
        foreach (UiRect item in Items)
        {
            Vector2 size = item.Placed.Size;
            item.MoveCornerTo(new Vector2(area.Min.X + (area.Width - size.X) * Align.Middle.X, top - size.Y));
            top -= size.Y + Spacing;
        }
    }
}
