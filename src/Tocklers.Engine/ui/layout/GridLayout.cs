/*
 * Puts each active child that is not floating into a cell, row by row, and gives it the cell's
 * size. Measure must have filled Items before ArrangeWithin runs.
 */
namespace Tocklers.Engine;

/// <summary>Fills rows of equal cells from the top; the grid as a whole is centred across its object.</summary>
public sealed class GridLayout : LayoutGroup
{
    [Authored] public Vector2 Cell { get; set; } = new(100, 100);

    [Authored] public Vector2 Spacing { get; set; }

    [Authored] public int Columns { get; set; } = 3;

    /// <summary>Centres a last row that is not full.</summary>
    [Authored] public bool CenterLastRow { get; set; }

    private protected override bool Arranges(UiRect child) => true;

    private protected override Vector2 FittedSize(Vector2 size)
    {
        // Rounds up, so 7 items in 3 columns need (7 + 2) / 3 = 3 rows; Columns must be above
        // zero.
        var rows = (Items.Count + Columns - 1) / Columns;
        return new Vector2(size.X, Extent(rows).Y + Padding.Total.Y);
    }

    private protected override void ArrangeWithin(Rect area)
    {
        Vector2 step = Cell + Spacing;
        for (var i = 0; i < Items.Count; i++)
        {
            (int row, int column) = Math.DivRem(i, Columns);
            // With 7 items in 3 columns the last row counts 7 - 6 = 1 cell, which is then centred.
            var cellsInRow = CenterLastRow ? Math.Min(Columns, Items.Count - row * Columns) : Columns;
            var left = area.Center.X - Extent(cellsInRow).X / 2;
            SizeToCell(Items[i]);
            Items[i].MoveCornerTo(new Vector2(left + column * step.X, area.Max.Y - Cell.Y - row * step.Y));
        }
    }

    private Vector2 Extent(int cells) => Cell * cells + Spacing * Math.Max(0, cells - 1);

    private void SizeToCell(UiRect item)
    {
        if (item.Placed.Size != Cell)
        {
            // A point anchor stretches no axis, so the size takes effect on both; the layout then
            // refreshes Placed, which MoveCornerTo reads.
            item.Anchor = Anchor.Center;
            item.Size = Cell;
            item.LayOutNow();
        }
    }
}
