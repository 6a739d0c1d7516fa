namespace Quarnex.LevelSystem;

/// <summary>What a symbol of a level's grid stands for, or what a mark after it adds.</summary>
public sealed record LegendEntry : IContentChecked
{
    /// <summary>The name of one of the kit's items.</summary>
    [Authored] public ContentNode? Item { get; init; }

    /// <summary>Merges neighbouring cells along this axis (x or z) into one stretched item.</summary>
    [Authored] public RunAxis? Run { get; init; }

    /// <summary>Any template that is not networked.</summary>
    [Authored] public SceneObject? Object { get; init; }

    /// <summary>Makes the cell part of a lawn, a pool or a path.</summary>
    [Authored] public LevelArea? Area { get; init; }

    [Authored] public TocklerCharacter? Enemy { get; init; }
    [Authored] public AICharacterModification[] Modifiers { get; init; } = [];

    /// <summary>Added to the mission's difficulty.</summary>
    [Authored] public int Power { get; init; }

    /// <summary>Leaves the enemy out while the difficulty plus its power is below 1.</summary>
    [Authored] public bool Optional { get; init; }

    /// <summary>The number of the patrol whose stops the enemy walks.</summary>
    [Authored] public char? Patrol { get; init; }

    /// <summary>Degrees clockwise from up the grid.</summary>
    [Authored] public float? Facing { get; init; }

    /// <summary>Metres along x and z from the middle of the cell.</summary>
    [Authored] public Vector2 Offset { get; init; }

    /// <summary>An item that can be walked over.</summary>
    [Authored] public bool Flat { get; init; }

    public bool IsWalkable => Area?.Blocker is null && (Item is null || Flat);

    public IEnumerable<ContentNode> ItemNames =>
        new[] { Item, Area?.Blocker, Area?.Edge, Area?.Corner }.OfType<ContentNode>().Concat(Area?.Fill ?? []);

    public void Check(ContentNode node)
    {
        if (Run is not null && Item is null)
        {
            throw node.Error("a run needs an item");
        }
    }

    public LegendEntry WithMark(LegendEntry mark) => this with
    {
        Modifiers = [.. Modifiers, .. mark.Modifiers],
        Power = Power + mark.Power,
        Optional = Optional || mark.Optional,
        Patrol = mark.Patrol ?? Patrol,
        Facing = mark.Facing ?? Facing,
        Offset = Offset + mark.Offset,
    };
}
