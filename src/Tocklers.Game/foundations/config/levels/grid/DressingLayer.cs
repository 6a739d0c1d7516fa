namespace Quarnex.LevelSystem;

/// <summary>A rule that scatters a kit's items over a level's floor or its surroundings.</summary>
public sealed class DressingLayer
{
    /// <summary>The items to draw from.</summary>
    [Authored] public ContentNode[] Items { get; private set; } = [];

    /// <summary>Dresses the cells that hold this symbol, in place of those at a <see cref="Distance"/>.</summary>
    [Authored] public char? On { get; private set; }

    /// <summary>The least and the most cells from the room, whose own cells are at 0.</summary>
    [Authored] public Vector2 Distance { get; private set; }

    /// <summary>Uses only every so many cells along x and z, counted from the spawn.</summary>
    [Authored] public Vector2 Every { get; private set; } = Vector2.One;

    [Authored] public float Chance { get; private set; } = 1f;

    /// <summary>Lets the items take turns like the squares of a chessboard, in place of drawing them.</summary>
    [Authored] public bool Checker { get; private set; }

    /// <summary>The most metres by which an item strays from the middle of its cell.</summary>
    [Authored] public float Stray { get; private set; }

    /// <summary>The most degrees by which an item is turned either way.</summary>
    [Authored] public float Turn { get; private set; }

    /// <summary>The least and the most scale.</summary>
    [Authored] public Vector2 Size { get; private set; } = Vector2.One;

    /// <summary>Needs and takes the cells within this reach (0 is its own); without it, the item lies under all else.</summary>
    [Authored] public int? Claim { get; private set; }
}
