/*
 * Turns a room's drawn text into cells with their legend entries, then fixes where those cells lie
 * in the world. All the work is done in the constructor, whose steps depend on each other: the
 * tables come before the rows, the rows before the spawn and bounds, and those before the origin.
 * Drawing errors are thrown there with the text or line at fault. Afterwards the room stays as it
 * is, and callers ask for positions, symbols and areas.
 */
namespace Quarnex.LevelSystem;

/// <summary>A room as it was drawn: the text of its grid, read through the legend and laid over the world.</summary>
public sealed class LevelGrid
{
    public const char OutsideSymbol = '#';

    private const char SpawnSymbol = '@';
    private const char ExitSymbol = 'X';
    private const char Blank = ' ';
    private const int CharactersPerCell = 2;
    private const float FloorHalfWidthMetres = 50f;
    private const float FloorHalfLengthMetres = 75f;

    private readonly Dictionary<Cell, GridSquare> _room = [];
    private readonly Dictionary<char, LegendEntry> _legend = [];
    private readonly ContentNode _legendNode;
    private readonly ContentNode _marksNode;
    private readonly Vector3 _origin;

    public LevelGrid(ContentNode room, LevelKit kit)
    {
        var text = room.Require("grid");
        _legendNode = Extend(kit.Legend, room["legend"]);
        _marksNode = Extend(kit.Marks, room["marks"]);
        Seed = LevelKit.HashOf(text.Text);
        // Goes through the same cache as drawn symbols, so the items of the outside area are also
        // checked at the end of the constructor.
        Outside = LookUp(OutsideSymbol, text).Area ?? throw text.Error($"'{OutsideSymbol}' must be an area");
        ReadRows(text);
        // Runs before the bounds because it rejects a grid without a spawn, so Min and Max never
        // meet an empty room.
        Spawn = FindSpawn(text);
        Min = new Cell(_room.Keys.Min(cell => cell.X), _room.Keys.Min(cell => cell.Z));
        Max = new Cell(_room.Keys.Max(cell => cell.X), _room.Keys.Max(cell => cell.Z));
        // ToWorld is called here while _origin is still zero, so it gives plain grid offsets. With
        // the spawn in cell (3, -5), its offset is (6, 0, -10); a spawnAt of (0, -20) then makes
        // the origin (-6, 0, -10). Without spawnAt, the room's bounds are centred on the world's
        // origin.
        _origin = room["spawnAt"]?.As<Vector2>() is { } spawnAt
            ? new Vector3(spawnAt.X, 0f, spawnAt.Y) - ToWorld(Spawn)
            : -Middle(Min, Max);
        CheckFitsFloor(text);
        // Covers only the symbols looked up so far, so a legend entry that the room does not use
        // is not checked.
        kit.RequireItems(_legend.Values.SelectMany(entry => entry.ItemNames));
    }

    /// <summary>Every cell that is not outside, in reading order.</summary>
    public IReadOnlyDictionary<Cell, GridSquare> Room => _room;

    public LevelArea Outside { get; }
    public int Seed { get; }
    public Cell Spawn { get; }
    public Cell Min { get; }
    public Cell Max { get; }

    /// <summary>
    /// Without an exit symbol, this is the middle of the far edge of the bounds.
    /// </summary>
    public Vector3 Exit => CellsWith(ExitSymbol) is [var exit, ..] ? ToWorld(exit) : Middle(Min with { Z = Max.Z }, Max);

    /// <summary>Every cell over the floor that a mission lays under its level.</summary>
    public IEnumerable<Cell> World => Cell.Between(ToCell(-FloorCorner) - new Cell(1, 1), ToCell(FloorCorner) + new Cell(1, 1));

    private static Vector3 FloorCorner => new(FloorHalfWidthMetres, 0f, FloorHalfLengthMetres);

    public Vector3 ToWorld(Cell cell) => _origin + cell.Direction * Cell.Metres;

    public Vector3 Middle(Cell first, Cell last) => (ToWorld(first) + ToWorld(last)) / 2f;

    public List<Cell> CellsWith(char symbol) => [.. _room.Where(pair => pair.Value.Symbol == symbol).Select(pair => pair.Key)];

    /// <summary>The area that a cell lies in. A path runs on under whatever stands between two of its cells.</summary>
    public LevelArea? AreaAt(Cell cell)
    {
        return _room.TryGetValue(cell, out var square)
            ? square.Entry.Area ?? PathThrough(cell, Cell.Up) ?? PathThrough(cell, Cell.Right)
            : Outside;
    }

    private static ContentNode Extend(ContentNode table, ContentNode? additions)
    {
        // Keys that the room redefines are taken out of the kit's table first, so the room's entry
        // replaces the kit's as a whole and keeps none of its fields.
        return additions is null ? table : table.Without([.. additions.Entries.Select(entry => entry.Key.Text)]).Merge(additions);
    }

    private Cell ToCell(Vector3 position)
    {
        var cells = (position - _origin) / Cell.Metres;
        return new Cell(Maths.RoundToInt(cells.X), Maths.RoundToInt(cells.Z));
    }

    private LevelArea? PathThrough(Cell cell, Cell step)
    {
        var area = _room.GetValueOrDefault(cell + step)?.Entry.Area;
        // Both neighbours must hold the very same area object, and one without a blocker, so pools
        // do not run on. This relies on LookUp giving one entry per symbol, and on WithMark
        // keeping its area.
        return area is { Blocker: null } && area == _room.GetValueOrDefault(cell - step)?.Entry.Area ? area : null;
    }

    private void ReadRows(ContentNode text)
    {
        foreach (var (row, written) in text.Text.Split('\n').Index())
        {
            var line = text.Part(written, row + 1);
            // Trimming the end can leave the last cell with one character, which then counts as
            // having no mark. "@ X" gives '@' in column 0 and 'X' in column 1.
            foreach (var (column, characters) in written.TrimEnd().Chunk(CharactersPerCell).Index())
            {
                var (symbol, mark) = (characters[0], characters.Length > 1 ? characters[1] : Blank);
                if (symbol is OutsideSymbol or Blank && mark == Blank)
                {
                    continue;
                }

                // Rows are read from the far end, so z falls from 0 to -1, -2 and so on down the
                // text.
                _room[new Cell(column, -row)] = new GridSquare(symbol, mark, ReadEntry(symbol, mark, line), line);
            }
        }
    }

    private LegendEntry ReadEntry(char symbol, char mark, ContentNode line)
    {
        if (symbol is OutsideSymbol or Blank)
        {
            throw line.Error($"'{mark}' stands between two cells");
        }

        if (symbol is SpawnSymbol or ExitSymbol || char.IsAsciiDigit(symbol))
        {
            // An empty entry is walkable, and having no area lets a path run on beneath it.
            return new LegendEntry();
        }

        var entry = LookUp(symbol, line);
        return mark == Blank ? entry : entry.WithMark(ReadMark(mark, line));
    }

    private LegendEntry ReadMark(char mark, ContentNode line)
    {
        return char.IsAsciiDigit(mark)
            ? new LegendEntry { Patrol = mark }
            : (_marksNode[mark.ToString()] ?? throw line.Error($"there is no mark '{mark}'")).As<LegendEntry>();
    }

    private LegendEntry LookUp(char symbol, ContentNode line)
    {
        if (!_legend.TryGetValue(symbol, out var entry))
        {
            var written = _legendNode[symbol.ToString()] ?? throw line.Error($"the legend has no '{symbol}'");
            // Cached so that equal symbols share one entry, which the comparison of areas in
            // PathThrough needs.
            _legend[symbol] = entry = written.As<LegendEntry>();
        }

        return entry;
    }

    private Cell FindSpawn(ContentNode text)
    {
        if (CellsWith(SpawnSymbol) is not [var spawn])
        {
            throw text.Error($"the grid needs exactly one '{SpawnSymbol}'");
        }

        // Checks nine cells, the spawn included. A cell outside the room has no entry and fails,
        // so the spawn cannot stand at the room's edge.
        return spawn.Around(1).All(cell => _room.GetValueOrDefault(cell)?.Entry.IsWalkable == true)
            ? spawn
            : throw _room[spawn].Line.Error("later rounds spawn beside the first, so the eight cells round the spawn must be free");
    }

    private void CheckFitsFloor(ContentNode text)
    {
        // Cell positions are middles, so half a cell is added: a middle at x = 49 reaches 50 and
        // fits, while one at 50 reaches 51 and does not. Height stays 0 on both sides of the
        // comparison.
        var reach = Vector3.Max(Vector3.Abs(ToWorld(Min)), Vector3.Abs(ToWorld(Max))) + new Vector3(1f, 0f, 1f) * (Cell.Metres / 2f);
        if (!Vector3.LessThanOrEqualAll(reach, FloorCorner))
        {
            throw text.Error($"the room reaches past {FloorHalfWidthMetres} m in x or {FloorHalfLengthMetres} m in z");
        }
    }
}
