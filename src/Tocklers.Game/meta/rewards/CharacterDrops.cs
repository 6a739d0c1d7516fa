/*
 * Picks a character of a given rarity from those who can still use cards. For an ordinary drop, a
 * remotely configured list of first drops comes before anything else; after that ChoosePool weighs
 * owned characters against locked ones whom the mission rule lets through. For the pass, locked
 * characters simply come first, without that list, the rule or the weighing. Both ways end in a
 * random pick from the chosen pool.
 */
using Newtonsoft.Json;

namespace Tocklers.Game.Meta;

/// <summary>Chooses whose cards a reward holds.</summary>
public static class CharacterDrops
{
    private static CharactersConfiguration Cast => TocklerConfiguration.Instance.CharactersConfiguration;

    private static CharactersManager Collection => CharactersManager.Instance;

    private static RemoteConfigManager Remote => RemoteConfigManager.Instance;

    /// <summary>Null when nobody of the rarity has any use for more cards.</summary>
    public static PlayerCharacter? GetCharacterToDrop(CharacterRarity rarity)
    {
        // A listed character skips the mission rule in GetAvailableLockedChars. Once unlocked it
        // is passed over, and the next one listed takes its turn.
        if (GetDropPriorities().FirstOrDefault(character => character.Rarity == rarity && IsLocked(character)) is { } first)
        {
            return first;
        }

        var candidates = GetCandidates(rarity);
        return candidates.Count > 0 ? ChoosePool(candidates).GetRandomItem() : null;
    }

    public static PlayerCharacter? GetCharacterForPass(CharacterRarity rarity)
    {
        var candidates = GetCandidates(rarity);
        var pool = candidates.Exists(IsLocked) ? candidates.FindAll(IsLocked) : candidates;
        return pool.Count > 0 ? pool.GetRandomItem() : null;
    }

    /// <summary>The characters that new players are to meet first, in that order.</summary>
    private static IEnumerable<PlayerCharacter> GetDropPriorities() => Remote
        .GetListValue<int>(RemoteConfigManager.CARD_DROP_FIRST_DROPS)
        .SelectMany(id => Cast.Characters.Where(character => character.CharacterId == id));

    private static bool IsLocked(PlayerCharacter character) => !Collection.IsCharacterUnlocked(character);

    private static List<PlayerCharacter> GetCandidates(CharacterRarity rarity) =>
        [.. Cast.Characters.Where(character => character.Rarity == rarity && NeedsCards(character))];

    private static bool NeedsCards(PlayerCharacter character)
    {
        // One step below MaxPower, only the cards for that last step are still of use. If the step
        // takes 50 cards, a character with 30 stays a candidate and one with 50 does not.
        const int lastButOne = CharactersManager.MaxPower - 1;
        var power = Collection.GetCharacterPower(character);
        return power < lastButOne
            || (power == lastButOne
                && Collection.GetCharacterCards(character) < Collection.GetCardsForNextPower(power, character.Rarity));
    }

    private static List<PlayerCharacter> ChoosePool(List<PlayerCharacter> candidates)
    {
        var owned = candidates.FindAll(Collection.IsCharacterUnlocked);
        var newcomers = GetAvailableLockedChars(candidates.FindAll(IsLocked));
        if (newcomers.Count == 0)
        {
            // If the mission rule holds back all the candidates and none is owned, the rule gives
            // way, so that the reward still finds a character.
            return owned.Count > 0 ? owned : candidates;
        }

        if (owned.Count == 0)
        {
            return newcomers;
        }

        // With 3 newcomers, 6 owned characters and a configured factor of 0.5, the chance is 3 / 6
        // * 0.5 = 0.25. Without the cast, integer division would make the ratio 0.
        var chance = (float)newcomers.Count / owned.Count * Remote.GetFloatValue(RemoteConfigManager.CARD_DROP_NEW_CHAR_CHANCE);
        return Rng.Value < chance ? newcomers : owned;
    }

    /// <summary>Those for whom the player has won enough missions; all of them when the rule cannot be read.</summary>
    private static List<PlayerCharacter> GetAvailableLockedChars(List<PlayerCharacter> locked)
    {
        try
        {
            var gate = JsonConvert.DeserializeObject<CharactersDropConfig>(
                Remote.GetStringValue(RemoteConfigManager.CARD_DROPS_CHARACTER_CONFIG));
            var wins = MissionsManager.GetCurrentMissionCount();
            // Json.NET returns null for an empty text, and then nobody is held back.
            return locked.FindAll(character => gate is null || gate.GetMinMissions(character) <= wins);
        }
        catch (JsonException exception)
        {
            CloudServicesManager.Instance.LogException(exception);
            return locked;
        }
    }
}
