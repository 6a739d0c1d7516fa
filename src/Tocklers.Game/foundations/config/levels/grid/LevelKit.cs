namespace Quarnex.LevelSystem;

/// <summary>What a world's levels are drawn with: its items, the legend of the grid, and the rules that dress a room.</summary>
public sealed class LevelKit : Asset, IContentChecked
{
    /// <summary>The sets whose templates are the items; of two with one name the later wins.</summary>
    [Authored] private string[] _sets = [];

    private Dictionary<string, LevelItem>? _itemsByName;

    [Authored] public ContentNode Legend { get; private set; } = null!;
    [Authored] public ContentNode Marks { get; private set; } = null!;
    [Authored] public DressingLayer[] Dressing { get; private set; } = [];

    /// <summary>The items that every room has once, at its middle.</summary>
    [Authored] public ContentNode[] Backdrop { get; private set; } = [];

    public LevelItem[] Items => [.. ItemsByName.Values];

    private Dictionary<string, LevelItem> ItemsByName => _itemsByName ??= LoadItems();

    /// <summary>A number made from a text that, unlike its hash code, is the same in every run.</summary>
    public static int HashOf(string text) => text.Aggregate(17, (hash, character) => unchecked(hash * 31 + character));

    public LevelItem GetLevelItem(int hash) => ItemsByName.Values.First(item => item.Hash == hash);

    public LevelItem Find(ContentNode name) =>
        ItemsByName.GetValueOrDefault(name.Text) ?? throw name.Error($"the kit '{Id}' has no item '{name.Text}'");

    public void Check(ContentNode node) => RequireItems(Dressing.SelectMany(layer => layer.Items).Concat(Backdrop));

    public void RequireItems(IEnumerable<ContentNode> names)
    {
        foreach (var name in names)
        {
            Find(name);
        }
    }

    private static LevelItemType TypeOf(SceneObject prefab)
    {
        if (prefab.TryGetComponent<ChestPickupController>(out _))
        {
            return LevelItemType.Interactive;
        }

        if (prefab.TryGetComponent<Collider>(out _))
        {
            return LevelItemType.Obstacle;
        }

        return prefab.TryGetComponent<FloorPositionController>(out _) ? LevelItemType.Floor : LevelItemType.Cosmetic;
    }

    private Dictionary<string, LevelItem> LoadItems()
    {
        var items = new Dictionary<string, LevelItem>();
        foreach (var set in _sets)
        {
            foreach (var id in Content.Ids.Where(id => id.StartsWith($"{set}/", StringComparison.Ordinal)))
            {
                if (Content.LoadAny(id) is SceneObject prefab)
                {
                    var name = id[(set.Length + 1)..];
                    items[name] = new LevelItem { Prefab = prefab, Hash = HashOf(name), Type = TypeOf(prefab) };
                }
            }
        }

        return items;
    }
}
