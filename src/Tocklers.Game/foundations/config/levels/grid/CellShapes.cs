namespace Quarnex.LevelSystem;

/// <summary>Merges sets of cells into the few long or wide pieces that cover them.</summary>
public static class CellShapes
{
    /// <summary>The unbroken lines of cells along a step.</summary>
    public static IEnumerable<(Cell First, Cell Last)> Runs(IEnumerable<Cell> cells, Cell step)
    {
        var ordered = cells.ToList();
        var members = ordered.ToHashSet();
        foreach (var first in ordered.Where(cell => !members.Contains(cell - step)))
        {
            var last = first;
            while (members.Contains(last + step))
            {
                last += step;
            }

            yield return (first, last);
        }
    }

    /// <summary>Rectangles that cover the cells without overlapping: equal runs of neighbouring rows are stacked.</summary>
    public static IEnumerable<(Cell First, Cell Last)> Rectangles(IEnumerable<Cell> cells)
    {
        return Runs(cells, Cell.Right)
            .GroupBy(run => (run.First.X, LastX: run.Last.X), run => run.First)
            .SelectMany(starts => Runs(starts, Cell.Up).Select(stack => (stack.First, stack.Last with { X = starts.Key.LastX })));
    }
}
