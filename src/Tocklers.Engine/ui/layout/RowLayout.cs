/*
 * Places items rightwards from a starting left edge, each at its own size, leaving out children
 * that stretch horizontally.
 */
namespace Tocklers.Engine;

/// <summary>Lines children up from left to right.</summary>
public sealed class RowLayout : LineLayout
{
    private protected override bool Arranges(UiRect child) => !child.Anchor.StretchesX;

    private protected override Vector2 FittedSize(Vector2 size) => new(Length(Vector2.UnitX) + Padding.Total.X, size.Y);

    private protected override void ArrangeWithin(Rect area)
    {
        // With 100 of width, 60 of items and centred alignment, the row starts 40 * 0.5 = 20 in
        // from the left.
        var left = area.Min.X + (area.Width - Length(Vector2.UnitX)) * Align.Middle.X;
        foreach (UiRect item in Items)
        {
            Vector2 size = item.Placed.Size;
            item.MoveCornerTo(new Vector2(left, area.Min.Y + (area.Height - size.Y) * Align.Middle.Y));
            left += size.X + Spacing;
        }
    }
}
