namespace Quarnex.LevelSystem;

/// <summary>What stands where in a room. Content draws it as a grid, which is expanded here.</summary>
public sealed class LevelLayoutData : IContentValue<LevelLayoutData>
{
    private readonly Lazy<ItemEntityData[]> _itemEntities;

    private LevelLayoutData(Func<ItemEntityData[]> buildItems) => _itemEntities = new(buildItems);

    public required LevelKit Kit { get; init; }
    public Vector3 SpawnPoint { get; init; }

    /// <summary>The far end of the room: the preview starts here, and the camera leans towards it.</summary>
    public Vector3 ExitPoint { get; init; }
    public EnemyEntityData[] EnemyEntities { get; init; } = [];
    public CustomObjectData[] RoomCustomObjects { get; init; } = [];

    /// <summary>Worked out when first asked for: a room has hundreds, and start-up reads every room of the campaign.</summary>
    public ItemEntityData[] ItemEntities => _itemEntities.Value;

    public static LevelLayoutData Read(ContentNode node)
    {
        if (node.Without("kit", "grid", "legend", "marks", "spawnAt").Entries is [var unknown, ..])
        {
            throw unknown.Key.Error($"a room has no field '{unknown.Key.Text}'");
        }

        var kit = node.Require("kit").As<LevelKit>();
        var grid = new LevelGrid(node, kit);
        var builder = new RoomBuilder(grid, kit);
        return new LevelLayoutData(builder.BuildItems)
        {
            Kit = kit,
            SpawnPoint = grid.ToWorld(grid.Spawn),
            ExitPoint = grid.Exit,
            EnemyEntities = builder.BuildEnemies(),
            RoomCustomObjects = builder.BuildObjects(),
        };
    }

    /// <summary>Builds a room that holds nothing networked.</summary>
    public void PlaceItems(Transform parent)
    {
        foreach (var item in ItemEntities)
        {
            item.Place(Kit.GetLevelItem(item.Hash).Prefab, parent);
        }
    }
}
