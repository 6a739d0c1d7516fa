namespace Tocklers.Game.Meta;

/// <summary>One thing out of a lootbox: a character's cards or, without a character, some currency.</summary>
public sealed record LootboxDrop
{
    public PlayerCharacter? Character { get; init; }
    public CurrencyType Currency { get; init; }
    public int Amount { get; init; }
    public int MaxAmount { get; init; }
    public int MinAmount { get; init; }

    public CharacterRarity GetRarity() => Character?.Rarity ?? Currency switch
    {
        CurrencyType.HARD => CharacterRarity.EPIC,
        CurrencyType.SOFT => CharacterRarity.RARE,
        _ => CharacterRarity.COMMON,
    };
}
