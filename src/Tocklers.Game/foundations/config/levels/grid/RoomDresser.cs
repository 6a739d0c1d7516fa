/*
 * Measures once how far the cells in and around the room lie from it, then goes through the layers
 * in order. A layer picks its cells by grid symbol or by distance, thins them by lattice and
 * chance, and may claim ground that later claiming layers must keep off. What remains goes to the
 * place callback, and the draws come from the caller's generator, so layer order affects the
 * result.
 */
namespace Quarnex.LevelSystem;

/// <summary>Scatters tiles and scenery over a room and as far round it as the widest window shows.</summary>
public sealed class RoomDresser(LevelGrid grid, RandomGenerator random, RoomDresser.Placer place)
{
    private const int CellsAhead = 14;
    private const int CellsBehind = 8;
    private const int CellsBesideMiddle = 22;
    private const int LeastCellsBeside = 12;

    private readonly Dictionary<Cell, int> _distances = MeasureDistances(grid);
    private readonly HashSet<Cell> _claimed = [];

    public delegate void Placer(ContentNode item, Vector3 position, float yaw, Vector3 scale);

    public void Dress(DressingLayer[] layers)
    {
        foreach (var layer in layers)
        {
            foreach (var cell in CellsFor(layer))
            {
                // The claim comes last because it marks ground as taken, which must not happen for
                // a cell that the lattice or chance rejects.
                if (IsOnLattice(layer, cell - grid.Spawn) && random.Value < layer.Chance && TryClaim(cell, layer.Claim))
                {
                    Place(layer, cell);
                }
            }
        }
    }

    private static Dictionary<Cell, int> MeasureDistances(LevelGrid grid)
    {
        // Wide rooms need less at their sides: a span of 10 gives 22 - 5 = 17 cells, and a span of
        // 30 gives 7, raised to 12.
        var beside = Math.Max(CellsBesideMiddle - (grid.Max.X - grid.Min.X) / 2, LeastCellsBeside);
        var unmeasured = Cell.Between(grid.Min - new Cell(beside, CellsBehind), grid.Max + new Cell(beside, CellsAhead)).ToHashSet();
        var distances = new Dictionary<Cell, int>();
        // Remove succeeds once per cell, so a cell keeps the distance of the first ring to reach
        // it, and the search ends when a ring finds nothing new. Room cells have distance 0.
        var ring = grid.Room.Keys.Where(unmeasured.Remove).ToList();
        for (var distance = 0; ring.Count > 0; distance++)
        {
            ring.ForEach(cell => distances[cell] = distance);
            ring = [.. ring.SelectMany(cell => cell.Around(1)).Where(unmeasured.Remove)];
        }

        return distances;
    }

    /// <summary>
    /// Counted from the spawn: with Every at (2, 3), the offset (4, -3) is on the lattice and (4,
    /// -2) is not.
    /// </summary>
    private static bool IsOnLattice(DressingLayer layer, Cell cell) => cell.X % layer.Every.X == 0f && cell.Z % layer.Every.Y == 0f;

    private IEnumerable<Cell> CellsFor(DressingLayer layer)
    {
        return layer.On is { } symbol
            ? grid.CellsWith(symbol)
            : _distances.Where(pair => pair.Value >= layer.Distance.X && pair.Value <= layer.Distance.Y).Select(pair => pair.Key);
    }

    private bool TryClaim(Cell cell, int? reach)
    {
        // A layer without a reach neither respects claims nor makes them.
        if (reach is null)
        {
            return true;
        }

        var isFree = !cell.Around(reach.Value).Any(_claimed.Contains);
        if (isFree)
        {
            _claimed.UnionWith(cell.Around(reach.Value));
        }

        return isFree;
    }

    private void Place(DressingLayer layer, Cell cell)
    {
        // A checker alternates by X + Z without a draw: with two items, sums of -1, 0 and 1 choose
        // 1, 0 and 1.
        var choice = layer.Checker ? (int)Maths.Repeat(cell.X + cell.Z, layer.Items.Length) : random.Range(0, layer.Items.Length);
        var stray = random.InsideUnitCircle * layer.Stray;
        var position = grid.ToWorld(cell) + new Vector3(stray.X, 0f, stray.Y);
        place(layer.Items[choice], position, random.Range(-layer.Turn, layer.Turn), Vector3.One * random.Range(layer.Size.X, layer.Size.Y));
    }
}
