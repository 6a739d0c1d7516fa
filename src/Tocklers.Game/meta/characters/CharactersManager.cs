/*
 * Keeps each character's power and cards in the save, keyed by character id, where a power that is
 * missing or 0 means locked. Changes end in ProgressChanged, which saves and then tells the
 * listeners. Upgrade prices are worked out from remote config values and rounded down. Init hands
 * out the default characters before it works out the average power, so that they are counted in
 * it.
 */
namespace Tocklers.Game.Meta;

/// <summary>The player's collection: who is unlocked, at what power, with how many cards, and what the next upgrade costs.</summary>
public sealed class CharactersManager : Singleton<CharactersManager>
{
    public const int MaxPower = 9;

    /// <summary>
    /// Each power step multiplies the stats by 1.1: power 1 gives 1, power 2 gives 1.1 and power 3
    /// gives 1.21.
    /// </summary>
    private const float StatGrowthPerPower = 1.1f;

    /// <summary>The characters that every player starts with.</summary>
    public static readonly IReadOnlyList<byte> DefaultChars = [2, 1, 4, 22];

    /// <summary>
    /// Stays 0 until Init or an upgrade has worked it out.
    /// </summary>
    private float _averagePower;

    /// <summary>Raised after every change of a character's power or cards.</summary>
    public static event Action<PlayerCharacter>? OnCharacterProgressChanged;

    private static PlayerState State => SaveManager.Instance.GetSaveData();

    private static CharactersConfiguration Cast => TocklerConfiguration.Instance.CharactersConfiguration;

    private static RemoteConfigManager Remote => RemoteConfigManager.Instance;

    public void Init()
    {
        CheckDefaultCharacters();
        CalculateAveragePower();
    }

    /// <summary>
    /// The one card is used up by the unlock, so the character starts with none. Characters already
    /// unlocked are skipped, which makes repeated calls harmless, and so are ids that the
    /// configuration does not know.
    /// </summary>
    public void CheckDefaultCharacters()
    {
        foreach (var id in DefaultChars)
        {
            if (Cast.FindPlayerCharacter(id) is { } character && !IsCharacterUnlocked(character))
            {
                AddCharacterCards(character, 1);
            }
        }
    }

    public bool IsCharacterUnlocked(PlayerCharacter character) => State.charPwr.GetValueOrDefault(character.CharacterId) > 0;

    /// <summary>A new list, in menu order.</summary>
    public List<PlayerCharacter> GetUnlockedCharacters() => [.. Cast.Characters.Where(IsCharacterUnlocked)];

    /// <summary>A locked character reports the power that it would be unlocked at.</summary>
    public int GetCharacterPower(PlayerCharacter character) =>
        Math.Clamp(State.charPwr.GetValueOrDefault(character.CharacterId), GetDefaultPower(character.Rarity), MaxPower);

    /// <summary>
    /// The stored count can fall below zero, as UpgradeCharacter does not check it. It is shown as
    /// 0 here, while AddCharacterCards adds to the stored value and so makes up the shortfall
    /// first.
    /// </summary>
    public int GetCharacterCards(PlayerCharacter character) => Math.Max(0, GetStoredCards(character));

    /// <summary>
    /// A new rarity needs a case here, or reading the power of such a character throws.
    /// </summary>
    public int GetDefaultPower(CharacterRarity rarity) => rarity switch
    {
        CharacterRarity.COMMON => 1,
        CharacterRarity.RARE => 3,
        CharacterRarity.EPIC => 5,
        CharacterRarity.ULTRA => 6,
        _ => throw new NotImplementedException($"Unknown power for rarity {rarity}"),
    };

    /// <summary>How many common cards one card of the rarity is worth.</summary>
    public int GetRarityAmountMultiplier(CharacterRarity rarity) => rarity switch
    {
        CharacterRarity.RARE => 3,
        CharacterRarity.EPIC => 10,
        CharacterRarity.ULTRA => 30,
        _ => 1,
    };

    /// <summary>The factor on health, damage and shields.</summary>
    public float GetLevelStatModifier(int pwr) => MathF.Pow(StatGrowthPerPower, pwr - 1);

    /// <summary>As of start-up or the last upgrade.</summary>
    public float GetAveragePower() => _averagePower;

    /// <summary>
    /// An empty collection counts as power 1, since Average throws on an empty sequence.
    /// </summary>
    public void CalculateAveragePower() =>
        _averagePower = (float)GetUnlockedCharacters().Select(GetCharacterPower).DefaultIfEmpty(1).Average();

    /// <summary>
    /// The raw price is in common cards and is divided by the rarity's worth before rounding. A raw
    /// price of 700 for a RARE character is 700 / 3 = 233, rounded down to 200; rounding first
    /// would give 500 / 3 = 166.
    /// </summary>
    public int GetCardsForNextPower(int currentLevel, CharacterRarity rarity)
    {
        var price = GetRawPrice(
            currentLevel, RemoteConfigManager.CHARACTER_CARDS_UPGRADE, RemoteConfigManager.CHARACTER_CARDS_UPGRADE_RISE);
        return RoundPriceDown(price / GetRarityAmountMultiplier(rarity));
    }

    public int GetSoftCurrencyForNextPower(int currentLevel) =>
        RoundPriceDown(GetRawPrice(
            currentLevel, RemoteConfigManager.CHARACTER_SOFT_UPGRADE, RemoteConfigManager.CHARACTER_SOFT_UPGRADE_RISE));

    /// <summary>A power of 0 locks the character.</summary>
    public void SetCharacterPower(PlayerCharacter character, int lvl)
    {
        State.charPwr[character.CharacterId] = Math.Clamp(lvl, 0, MaxPower);
        ProgressChanged(character);
    }

    /// <summary>The first card of a locked character is used up by unlocking it.</summary>
    public void AddCharacterCards(PlayerCharacter character, int cards)
    {
        // Zero or fewer cards neither unlock a character nor take cards away.
        if (cards <= 0)
        {
            return;
        }

        if (!IsCharacterUnlocked(character))
        {
            // Five cards for a locked character unlock it and leave four. The unlock saves and
            // raises the progress event itself, so listeners hear of the new power first and of
            // the cards after that.
            Unlock(character);
            cards--;
        }

        State.charCards[character.CharacterId] = GetStoredCards(character) + cards;
        ProgressChanged(character);
    }

    /// <summary>
    /// Clears the whole count, not a single card, and leaves the power alone. A character without
    /// an entry causes no save and no event.
    /// </summary>
    public void RemoveCharactersCard(PlayerCharacter character)
    {
        if (State.charCards.ContainsKey(character.CharacterId))
        {
            State.charCards[character.CharacterId] = 0;
            ProgressChanged(character);
        }
    }

    /// <summary>Checks nothing: the caller makes sure that the cards and the soft currency are there.</summary>
    public void UpgradeCharacter(PlayerCharacter character)
    {
        // Both prices depend on the power before the upgrade, so it is read once, before
        // SetCharacterPower raises it. The event comes last, when listeners can already read the
        // new power and average.
        var power = GetCharacterPower(character);
        State.charCards[character.CharacterId] = GetStoredCards(character) - GetCardsForNextPower(power, character.Rarity);
        CurrencyManager.Instance.SpendCurrency(CurrencyType.SOFT, GetSoftCurrencyForNextPower(power));
        SetCharacterPower(character, power + 1);
        CalculateAveragePower();
        EventsManager.Instance.CharacterUpgraded?.Invoke(character);
    }

    /// <summary>
    /// Needs the menu scene to be loaded, which is why Unlock leaves it to a menu action and does
    /// not call it directly.
    /// </summary>
    public Task ShowCharacterUnlocked(PlayerCharacter character, Action end) =>
        MenuSceneController.MenuInstance!.OpenPopUp<CharacterUnlockedPanelController>(
            TocklerConfiguration.Instance.UIScreensConfiguration.CharacterUnlocked, window => window.ShowCharacter(character, end), end);

    private static int GetStoredCards(PlayerCharacter character) => State.charCards.GetValueOrDefault(character.CharacterId);

    /// <summary>
    /// Works out multiplier × power^(rise + 1) and cuts off the fraction. With a multiplier of 10
    /// and a rise of 1, power 2 costs 2 × 20 = 40.
    /// </summary>
    private static int GetRawPrice(int power, RemoteConfigValue multiplier, RemoteConfigValue rise) =>
        (int)(MathF.Pow(power, Remote.GetFloatValue(rise)) * (power * (float)Remote.GetIntValue(multiplier)));

    /// <summary>
    /// The step grows with the price, and integer division drops the rest: 1370 has step 500 and
    /// becomes 1000, and 64 has step 25 and becomes 50. Prices up to 10 stay exact. The limits are
    /// exclusive, so 100 still uses step 25 and stays 100.
    /// </summary>
    private static int RoundPriceDown(int price)
    {
        var step = price switch
        {
            > 5000 => 2500,
            > 1000 => 500,
            > 500 => 250,
            > 100 => 50,
            > 50 => 25,
            > 10 => 10,
            _ => 1,
        };
        return price / step * step;
    }

    /// <summary>
    /// Saves before raising the event, so the change is already handed to the save when listeners
    /// run.
    /// </summary>
    private static void ProgressChanged(PlayerCharacter character)
    {
        SaveManager.Instance.Save();
        OnCharacterProgressChanged?.Invoke(character);
    }

    private void Unlock(PlayerCharacter character)
    {
        SetCharacterPower(character, GetDefaultPower(character.Rarity));
        // The default characters are unlocked without a window, since every player has them from
        // the start.
        if (!DefaultChars.Contains(character.CharacterId))
        {
            MenuSceneController.AddMenuOpenAction(new MenuOpenAction(
                end => ShowCharacterUnlocked(character, end).Forget(), MenuOpenAction.NewCharacterPriority));
        }
    }
}
