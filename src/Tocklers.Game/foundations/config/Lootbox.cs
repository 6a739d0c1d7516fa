namespace Tocklers.Game.Foundations;

/// <summary>One kind of lootbox: how it looks, how it sounds and how rich it is.</summary>
public sealed class Lootbox
{
    [Authored] public byte BoxId { get; private set; }
    [Authored] public LocalizedString BoxName { get; private set; } = null!;
    [Authored] public Sprite Icon { get; private set; } = null!;

    /// <summary>Scales everything inside. Rare cards need 3, gems and epic cards 10, ultra cards 30.</summary>
    [Authored] public float AmountModifier { get; private set; } = 5f;
    [Authored] public CharacterRarity Rarity { get; private set; }
    [Authored] public LootboxVisualizationController VisualizationPrefab { get; private set; } = null!;

    [Authored] public SoundEvent? StartOpenAudio { get; private set; }
    [Authored] public SoundEvent? TapAudio { get; private set; }
    [Authored] public SoundEvent? OpenAudio { get; private set; }

    private static List<Lootbox> All => TocklerConfiguration.Instance.LootboxesConfiguration.Lootboxes;

    public void GenerateBoxId() => BoxId = (byte)(All.Select(box => box.BoxId).DefaultIfEmpty().Max() + 1);

    public byte GetIndex()
    {
        var index = All.IndexOf(this);
        return index >= 0 ? (byte)index : throw new InvalidOperationException($"Unknown box index {BoxName}");
    }
}
