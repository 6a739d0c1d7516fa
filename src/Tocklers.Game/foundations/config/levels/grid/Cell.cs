namespace Quarnex.LevelSystem;

/// <summary>A square of a level's grid; x grows to the right and z towards the far end.</summary>
public readonly record struct Cell(int X, int Z)
{
    public const float Metres = 2f;

    public static Cell Right => new(1, 0);
    public static Cell Up => new(0, 1);

    public static Cell[] Sides => [Up, Right, -Up, -Right];

    /// <summary>This step turned a quarter clockwise, seen from above.</summary>
    public Cell TurnedRight => new(Z, -X);

    public Vector3 Direction => new(X, 0f, Z);

    public static Cell operator +(Cell a, Cell b) => new(a.X + b.X, a.Z + b.Z);

    public static Cell operator -(Cell a, Cell b) => a + -b;

    public static Cell operator -(Cell a) => new(-a.X, -a.Z);

    /// <summary>The cells of a rectangle, row by row from its near left corner.</summary>
    public static IEnumerable<Cell> Between(Cell min, Cell max)
    {
        for (var z = min.Z; z <= max.Z; z++)
        {
            for (var x = min.X; x <= max.X; x++)
            {
                yield return new Cell(x, z);
            }
        }
    }

    /// <summary>The square of cells that reaches this far from this one.</summary>
    public IEnumerable<Cell> Around(int reach) => Between(this - new Cell(reach, reach), this + new Cell(reach, reach));
}
