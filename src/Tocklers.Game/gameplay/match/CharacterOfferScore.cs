namespace Tocklers.Game.Gameplay;

/// <summary>Ranks a character for the offer: affordable ones first, and among those the ones that use up most of the energy.</summary>
public static class CharacterOfferScore
{
    private const int AffordableBonus = 10000;
    private const int ExcludedPenalty = 20000;
    private const int LeaningDraws = 3;

    /// <summary>The same arguments always give the same score, which keeps a sort consistent.</summary>
    public static int Roll(PlayerCharacter character, int energy, int seed, bool isExcluded)
    {
        var score = (character.Cost <= energy ? AffordableBonus : 0) - (isExcluded ? ExcludedPenalty : 0);
        Rng.Seed(unchecked(seed + character.CharacterId));
        var gap = Math.Abs(DrawLeaningHigh(energy) - character.Cost);
        return score - gap + DrawLeaningLow(gap) + DrawRemoteOffset(character);
    }

    private static int DrawLeaningHigh(int top)
    {
        var value = 0;
        for (var i = 0; i < LeaningDraws; i++)
        {
            value = Rng.Range(value, top);
        }

        return value;
    }

    private static int DrawLeaningLow(int top)
    {
        for (var i = 0; i < LeaningDraws; i++)
        {
            top = Rng.Range(0, top);
        }

        return top;
    }

    private static int DrawRemoteOffset(PlayerCharacter character)
    {
        var config = RemoteConfigManager.Instance.GetObjectValue<CharacterSelectionChanceOffsetConfig>(
            RemoteConfigManager.CHARACTER_SELECTION_CHANCE_OFFSET);
        var total = 0;
        foreach (var entry in config.Characters)
        {
            if (entry.CharId == character.CharacterId)
            {
                var change = Rng.Range(0, Math.Abs(entry.Offset + 1));
                total += entry.Offset > 0 ? change : -change;
            }
        }

        return total;
    }
}
