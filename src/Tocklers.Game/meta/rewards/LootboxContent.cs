/*
 * Turns a box's rarity and AmountModifier into a list of rolled drops. GetPossibleDrops sets a
 * range for each currency and card entry, entries that cannot pay are removed, equal ones are
 * merged, and only then are the amounts rolled and sorted by rarity. Characters and amounts come
 * from the shared random generator, so changing the order of the entries or rolls changes what a
 * given seed yields.
 */
namespace Tocklers.Game.Meta;

/// <summary>Rolls what is in a lootbox.</summary>
public static class LootboxContent
{
    // An entry whose minimum is 0 is rolled only when a five-sided die shows this.
    private const int LuckyDieSides = 5;
    private const int LuckyDieFace = 3;

    public static List<LootboxDrop> Roll(Lootbox box)
    {
        var possible = MergeLootboxDrops(GetPossibleDrops(box).Where(drop => drop.MaxAmount > 0));
        return [.. possible.Select(drop => drop with { Amount = RollAmount(drop) }).OrderBy(drop => drop.GetRarity())];
    }

    private static List<LootboxDrop> GetPossibleDrops(Lootbox box)
    {
        var richness = box.AmountModifier;
        // The casts cut off fractions. At a richness of 5 the hard currency maximum is 0.87, cut
        // to 0, so Roll leaves the entry out; at 100 it is 1.58, cut to 1.
        List<LootboxDrop> drops =
        [
            new() { Currency = CurrencyType.EXPERIENCE, MinAmount = (int)richness, MaxAmount = (int)(3f * richness) },
            new() { Currency = CurrencyType.SOFT, MinAmount = 5, MaxAmount = (int)(15f * richness) },
            new() { Currency = CurrencyType.HARD, MinAmount = 0, MaxAmount = (int)MathF.Pow(richness / 10f, 0.2f) },
        ];
        if (box.Rarity == CharacterRarity.ULTRA)
        {
            drops.Add(GetCards(CharacterRarity.ULTRA, richness, spread: 4, fallback: CurrencyType.SOFT));
        }

        if (box.Rarity >= CharacterRarity.EPIC)
        {
            drops.Add(GetCards(CharacterRarity.EPIC, richness, spread: 3, fallback: CurrencyType.SOFT));
        }

        drops.Add(GetCards(CharacterRarity.RARE, richness, spread: 2, fallback: CurrencyType.EXPERIENCE));
        var common = GetCards(CharacterRarity.COMMON, richness, spread: 2, fallback: CurrencyType.EXPERIENCE);
        // The common maximum comes straight from the richness, while the minimum stays divided by
        // the rarity's multiplier.
        drops.Add(common with { MaxAmount = (int)(2f * richness) });
        return drops;
    }

    /// <summary>When nobody of the rarity needs cards, the entry pays the same amount of the fallback currency.</summary>
    private static LootboxDrop GetCards(CharacterRarity rarity, float richness, int spread, CurrencyType fallback)
    {
        // A richness of 25 and a multiplier of 10 give 2, and a spread of 3 then gives 6. Below
        // the multiplier both limits are 0 and Roll drops the entry.
        var least = (int)(richness / CharactersManager.Instance.GetRarityAmountMultiplier(rarity));
        return new LootboxDrop
        {
            Character = CharacterDrops.GetCharacterToDrop(rarity),
            Currency = fallback,
            MinAmount = least,
            MaxAmount = spread * least,
        };
    }

    /// <summary>
    /// Fallback currency can repeat an entry: soft currency of 5 to 150 and a fallback of 2 to 6
    /// become one entry of 7 to 156.
    /// </summary>
    private static IEnumerable<LootboxDrop> MergeLootboxDrops(IEnumerable<LootboxDrop> drops) => drops
        .GroupBy(drop => (drop.Character, drop.Currency))
        .Select(same => same.First() with { MinAmount = same.Sum(drop => drop.MinAmount), MaxAmount = same.Sum(drop => drop.MaxAmount) });

    /// <summary>
    /// The upper limit of Range is exclusive, hence the + 1. With a range of 0 to 1, a lucky die
    /// still leaves an even chance of 0, so 1 comes up once in ten rolls.
    /// </summary>
    private static int RollAmount(LootboxDrop drop) =>
        drop.MinAmount > 0 || Rng.Range(0, LuckyDieSides) == LuckyDieFace ? Rng.Range(drop.MinAmount, drop.MaxAmount + 1) : 0;
}
