namespace Tocklers.Game.Foundations;

/// <summary>The kinds of lootbox, plainest first.</summary>
public sealed class LootboxesConfiguration : Asset
{
    [Authored] public List<Lootbox> Lootboxes { get; private set; } = null!;

    public Lootbox? FindBox(int id) => Lootboxes.Find(box => box.BoxId == id);
}
