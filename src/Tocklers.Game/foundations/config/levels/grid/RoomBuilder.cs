/*
 * Reads one grid in separate passes: enemies and objects are mapped straight from the squares of
 * the room, while BuildItems gathers its placements in a shared list through Place, which looks
 * each item up in the kit. Area ground comes first, then single items, runs, dressing and
 * backdrop. Each placement draws a seed from the one generator, which the dresser uses too, so
 * changing the order or number of placements changes the draws after it. The list is not emptied
 * between calls, so a builder is good for one BuildItems call.
 */
namespace Quarnex.LevelSystem;

/// <summary>Turns the cells of a grid into the placements of its enemies, items and objects.</summary>
public sealed class RoomBuilder(LevelGrid grid, LevelKit kit)
{
    /// <summary>
    /// Applies to enemies whose entry gives no facing; objects and items without one get 0 degrees
    /// instead.
    /// </summary>
    private const float FacingSpawnDegrees = 180f;
    private const float HalfPostMetres = 0.33f;

    private readonly RandomGenerator _random = new(grid.Seed);
    private readonly List<ItemEntityData> _items = [];

    public EnemyEntityData[] BuildEnemies()
    {
        return [.. grid.Room.Where(pair => pair.Value.Entry.Enemy is not null).Select(pair => BuildEnemy(pair.Key, pair.Value))];
    }

    public CustomObjectData[] BuildObjects()
    {
        return
        [
            .. from pair in grid.Room
               let entry = pair.Value.Entry
               where entry.Object is not null
               let rotation = Yaw(entry.Facing ?? 0f)
               select new CustomObjectData { PrefabRef = entry.Object!, Position = PositionOf(pair.Key), Rotation = rotation },
        ];
    }

    public ItemEntityData[] BuildItems()
    {
        foreach (var patch in grid.World.GroupBy(grid.AreaAt))
        {
            // Cells that belong to no area get neither cover nor outline.
            if (patch.Key is { } area)
            {
                CoverArea(area, [.. patch]);
                OutlineArea(area, [.. patch]);
            }
        }

        PlaceSingleItems();
        PlaceRuns();
        new RoomDresser(grid, _random, Place).Dress(kit.Dressing);
        foreach (var item in kit.Backdrop)
        {
            Place(item, grid.Middle(grid.Min, grid.Max), 0f, Vector3.One);
        }

        return [.. _items];
    }

    private static Quaternion Yaw(float degrees) => Quaternion.Euler(0f, degrees, 0f);

    /// <summary>
    /// The yaw that turns an item's own Z axis along the step: (1, 0) gives 90 degrees and (0, 1)
    /// gives 0.
    /// </summary>
    private static float YawOf(Cell step) => MathF.Atan2(step.X, step.Z) * Maths.RadToDeg;

    /// <summary>
    /// Counts both end cells, so a straight run from X 2 to X 5 is 3 + 1 = 4 cells long.
    /// </summary>
    private static float LengthOf(Cell first, Cell last) => ((last - first).Direction.Length() + 1f) * Cell.Metres;

    private Vector3 PositionOf(Cell cell)
    {
        var offset = grid.Room[cell].Entry.Offset;
        return grid.ToWorld(cell) + new Vector3(offset.X, 0f, offset.Y);
    }

    private EnemyEntityData BuildEnemy(Cell cell, GridSquare square) => new()
    {
        Character = square.Entry.Enemy!.CharacterId,
        Position = PositionOf(cell),
        Rotation = Yaw(square.Entry.Facing ?? FacingSpawnDegrees),
        PathPoints = square.Entry.Patrol is { } patrol ? [PositionOf(cell), .. FindStops(patrol, square.Line)] : [],
        Modifications = [.. square.Entry.Modifiers.Select(modifier => modifier.ConfigId)],
        PowerOffset = square.Entry.Power,
        AllowPowerSubzero = square.Entry.Optional,
    };

    /// <summary>
    /// The marks on the squares set the order of the stops. A patrol whose symbol is nowhere in the
    /// grid is reported against the enemy's line.
    /// </summary>
    private IEnumerable<Vector3> FindStops(char patrol, ContentNode line)
    {
        var stops = grid.CellsWith(patrol);
        return stops.Count > 0
            ? stops.OrderBy(stop => grid.Room[stop].Mark).Select(grid.ToWorld)
            : throw line.Error($"patrol {patrol} has no stops");
    }

    private void PlaceSingleItems()
    {
        foreach (var (cell, square) in grid.Room)
        {
            // Entries with a run are left to PlaceRuns, or each of their cells would get an item
            // besides the stretched one.
            if (square.Entry is { Item: { } item, Run: null })
            {
                Place(item, PositionOf(cell), square.Entry.Facing ?? 0f, Vector3.One);
            }
        }
    }

    private void PlaceRuns()
    {
        var squares = grid.Room.Where(pair => pair.Value.Entry.Run is not null);
        // Grouping by entry keeps walls of different legend entries from being joined into one
        // item.
        foreach (var cells in squares.GroupBy(pair => pair.Value.Entry, pair => pair.Key))
        {
            var step = cells.Key.Run == RunAxis.X ? Cell.Right : Cell.Up;
            foreach (var (first, last) in CellShapes.Runs(cells, step))
            {
                PlaceRun(cells.Key, first, last, step);
            }
        }
    }

    private void PlaceRun(LegendEntry entry, Cell first, Cell last, Cell step)
    {
        // The item is stretched along its own X axis, hence the 90 degrees taken off the yaw. With
        // overhangs of 0 before and 1 after, it grows by 1 and its middle moves by 0.5, so the
        // first end stays where it was.
        var (before, after) = (Overhang(entry, first, -step), Overhang(entry, last, step));
        var middle = grid.Middle(first, last) + step.Direction * ((after - before) / 2f);
        Place(entry.Item!, middle, YawOf(step) - 90f, new Vector3(LengthOf(first, last) + before + after, 1f, 1f));
    }

    // A wall is thinner than its cell, so where two meet, both end on the post in the middle of the corner cell.
    private float Overhang(LegendEntry entry, Cell end, Cell outwards)
    {
        // The crossing run lies in the next cell, so this one goes on for half a cell to that
        // cell's middle, then through half the post.
        if (Crosses(entry, end + outwards))
        {
            return Cell.Metres / 2f + HalfPostMetres;
        }

        // Here the end cell is itself the corner, so the wall is cut back from the cell's edge to
        // the post: for a 2 metre cell by 0.33 - 1 = -0.67. An item straight ahead cancels the
        // cut, which would leave a gap before it.
        var isCorner = Crosses(entry, end + outwards.TurnedRight) || Crosses(entry, end - outwards.TurnedRight);
        return isCorner && grid.Room.GetValueOrDefault(end + outwards)?.Entry.Item is null ? HalfPostMetres - Cell.Metres / 2f : 0f;
    }

    private bool Crosses(LegendEntry entry, Cell cell) => grid.Room.GetValueOrDefault(cell)?.Entry.Run is { } run && run != entry.Run;

    private void CoverArea(LevelArea area, List<Cell> cells)
    {
        if (area.Blocker is { } blocker)
        {
            Cover(blocker, cells);
        }

        foreach (var (turn, fill) in area.Fill.Index())
        {
            // Fills take turns by column: with two of them, X of -1, 0 and 1 take fills 1, 0 and
            // 1, because Repeat wraps negative numbers too.
            Cover(fill, cells.Where(cell => Maths.Repeat(cell.X, area.Fill.Length) == turn));
        }
    }

    private void Cover(ContentNode item, IEnumerable<Cell> cells)
    {
        foreach (var (first, last) in CellShapes.Rectangles(cells))
        {
            // Adding (1, 1) counts the end cells on both axes: (2, 3) to (4, 3) covers 3 by 1
            // cells.
            var size = (last - first + new Cell(1, 1)).Direction * Cell.Metres;
            Place(item, grid.Middle(first, last), 0f, size.WithY(1f));
        }
    }

    private void OutlineArea(LevelArea area, List<Cell> cells)
    {
        foreach (var outwards in Cell.Sides)
        {
            var along = outwards.TurnedRight;
            // A cell is on the border of this side when its neighbour there has another area or
            // none, so holes are outlined as well.
            var border = cells.Where(cell => grid.AreaAt(cell + outwards) != area);
            foreach (var (first, last) in CellShapes.Runs(border, along))
            {
                var toOutline = outwards.Direction * (Cell.Metres / 2f);
                if (area.Edge is { } edge)
                {
                    Place(edge, grid.Middle(first, last) + toOutline, YawOf(along), new Vector3(1f, 1f, LengthOf(first, last)));
                }

                if (area.Corner is { } corner)
                {
                    // Only the start of a run gets a corner, since the end of one side is where
                    // the next side starts; a rectangle thus gets one at each corner.
                    Place(corner, grid.ToWorld(first) + toOutline - along.Direction * (Cell.Metres / 2f), 0f, Vector3.One);
                }
            }
        }
    }

    private void Place(ContentNode item, Vector3 position, float yaw, Vector3 scale)
    {
        _items.Add(new ItemEntityData
        {
            Hash = kit.Find(item).Hash,
            Seed = _random.Range(1, int.MaxValue),
            Position = position,
            Rotation = Yaw(yaw),
            Scale = scale,
        });
    }
}
