/*
 * Builds the whole ladder that TocklerPassManager saves when a season starts. Each step's free and
 * gold rewards follow from its index by repeating patterns. Card rewards are drawn while the
 * ladder is built, so the save already holds the result and claiming a step draws nothing.
 */
namespace Tocklers.Game.Meta;

/// <summary>Which reward lies on which step of a season.</summary>
public static class TocklerPassLadder
{
    private const int PlainBox = 0;
    private const int BetterBox = 1;

    public static TocklerPassData GenerateTocklerPassData(int steps) => new()
    {
        St = [.. Enumerable.Range(0, steps)
            .Select(i => new TocklerPassStepData { Rw = GetStepReward(i), RwG = GetStepRewardGold(i, steps) })],
    };

    /// <summary>
    /// Repeats every ten steps, except the card step, which repeats every thirty: index 5 gives
    /// common, 15 rare and 25 epic.
    /// </summary>
    private static TocklerRewardData GetStepReward(int index) => (index % 10) switch
    {
        0 => Box(BetterBox),
        1 => Currency(CurrencyType.HARD, 5),
        4 or 7 => Box(PlainBox),
        5 when index % 30 == 15 => Cards(CharacterRarity.RARE),
        5 when index % 30 == 25 => Cards(CharacterRarity.EPIC),
        5 => Cards(CharacterRarity.COMMON),
        _ => Currency(CurrencyType.SOFT, 50),
    };

    /// <summary>
    /// The last step comes first, so it overrides the pattern. Index 16 gives epic cards, while 6,
    /// 26 and 36 give rare ones.
    /// </summary>
    private static TocklerRewardData GetStepRewardGold(int index, int steps) => (index % 10) switch
    {
        _ when index == steps - 1 => Cards(CharacterRarity.ULTRA),
        6 when index % 16 == 0 => Cards(CharacterRarity.EPIC),
        6 => Cards(CharacterRarity.RARE),
        3 => Box(BetterBox),
        1 => Currency(CurrencyType.SOFT, 250),
        _ => Currency(CurrencyType.HARD, 5),
    };

    private static TocklerRewardData Box(int position) =>
        new() { Lo = TocklerConfiguration.Instance.LootboxesConfiguration.Lootboxes[position].BoxId };

    private static TocklerRewardData Currency(CurrencyType type, int amount) => new() { Cu = type, Am = amount };

    private static TocklerRewardData Cards(CharacterRarity rarity)
    {
        var drop = RewardsManager.Instance.GetTocklerPassCharacterReward(rarity);
        // A draw without a character is stored with id 0, leaving currency and amount to describe
        // it.
        return new TocklerRewardData { Ch = drop.Character?.CharacterId ?? 0, Cu = drop.Currency, Am = drop.Amount };
    }
}
