/*
 * Loads the root asset once and gives the rest of the game its prefabs, sprites, colours, sounds
 * and nested configurations. Other classes read it through Instance: BaseTocklerIdConfig builds
 * its lookups from CachedConfigs, Lootbox searches the lootbox list, and AudioManager takes the
 * menu music. The methods at the end turn a rarity or a country code into a colour, card or flag;
 * flags and cards have a fallback, while colours throw for an unlisted rarity.
 */
namespace Tocklers.Game.Foundations;

/// <summary>The root of all authored content: everything read-only is reached from here.</summary>
public sealed class TocklerConfiguration : Asset
{
    private const float ExtraSaturation = 1.1f;
    private const float ExtraSaturatedHueShift = 0.03f;

    private static TocklerConfiguration? _instance;

    [Authored] private UIScreensConfiguration _uiScreensConfiguration = null!;

    /// <summary>
    /// The first read loads the asset by the name of this class, so renaming the class means
    /// renaming the asset too. Later reads return the same object.
    /// </summary>
    public static TocklerConfiguration Instance => _instance ??= Content.Load<TocklerConfiguration>(nameof(TocklerConfiguration));

    public UIScreensConfiguration UIScreensConfiguration => _uiScreensConfiguration;

    [Authored] public CharactersConfiguration CharactersConfiguration { get; private set; } = null!;
    [Authored] public MissionsConfiguration MissionsConfiguration { get; private set; } = null!;
    [Authored] public ArenaConfiguration ArenaConfiguration { get; private set; } = null!;
    /// <summary>
    /// Lootbox.GetIndex returns a box's position in this list and throws for a box that is not in
    /// it, so reordering the list changes those indices.
    /// </summary>
    [Authored] public LootboxesConfiguration LootboxesConfiguration { get; private set; } = null!;
    [Authored] public QuestsConfiguration QuestsConfiguration { get; private set; } = null!;
    [Authored] public IconsConfiguration IconsConfiguration { get; private set; } = null!;

    /// <summary>The first is the default.</summary>
    [Authored] public List<Language> Languages { get; private set; } = null!;

    [Authored] public Player PlayerPrefab { get; private set; } = null!;
    [Authored] public SpawnPlaceController SpawnPlacePrefab { get; private set; } = null!;
    [Authored] public MissionGameplayController MissionGameplayController { get; private set; } = null!;
    [Authored] public ArenaGameplayController ArenaGameplayController { get; private set; } = null!;
    [Authored] public ShowroomGameplayController ShowroomGameplayController { get; private set; } = null!;

    [Authored] public EnergyPickupController EnergyPrefab { get; private set; } = null!;

    [Authored] public CollisionConfiguration LineOfSightCollision { get; private set; } = null!;
    [Authored] public CollisionConfiguration EnemyLineOfSightCollision { get; private set; } = null!;

    /// <summary>What the shots of the player's side stop at and can hit.</summary>
    [Authored] public CollisionConfiguration ProjectileCollision { get; private set; } = null!;
    [Authored] public CollisionConfiguration ProjectileCollisionEnemy { get; private set; } = null!;

    /// <summary>What blocks sight and thrown energy.</summary>
    [Authored] public CollisionConfiguration ObstacleCollision { get; private set; } = null!;

    [Authored] public Sprite HardCurrencySprite { get; private set; } = null!;
    [Authored] public Sprite SoftCurrencySprite { get; private set; } = null!;
    [Authored] public Sprite ExperienceSprite { get; private set; } = null!;
    [Authored] public Sprite PassSprite { get; private set; } = null!;
    [Authored] public Sprite EnergySprite { get; private set; } = null!;

    /// <summary>One picture for each of the shop's hard-currency packs, smallest first.</summary>
    [Authored] public List<Sprite> HardCurrencyPackSprites { get; private set; } = null!;

    [Authored] public List<FlagConfiguration> CountryFlags { get; private set; } = [];
    /// <summary>
    /// Shown when a country code is null or matches no entry in CountryFlags.
    /// </summary>
    [Authored] public Sprite NeutralFlag { get; private set; } = null!;

    /// <summary>
    /// Indexed by the numeric value of CharacterRarity, so the order of the sprites must follow the
    /// enum.
    /// </summary>
    [Authored] public List<Sprite> RarityCards { get; private set; } = null!;
    [Authored] public Color CommonColor { get; private set; }
    [Authored] public Color CommonColorSaturated { get; private set; }
    [Authored] public Color RareColor { get; private set; }
    [Authored] public Color RareColorSaturated { get; private set; }
    [Authored] public Color EpicColor { get; private set; }
    [Authored] public Color EpicColorSaturated { get; private set; }
    [Authored] public Color UltraColor { get; private set; }
    [Authored] public Color UltraColorSaturated { get; private set; }

    /// <summary>
    /// May be left empty: AudioManager then fades out the current music when the menu opens and
    /// plays nothing.
    /// </summary>
    [Authored] public SoundEvent? MenuTheme { get; private set; }

    /// <summary>Every asset that level data names by number; see <see cref="BaseTocklerIdConfig{T}"/>.</summary>
    [Authored] public List<Asset?> CachedConfigs { get; private set; } = [];

    public void InitialiseStuff() => MissionsConfiguration.Initialise();

    /// <summary>
    /// A new rarity needs a case here and in the saturated switch below, or asking for its colour
    /// throws.
    /// </summary>
    public Color GetRarityColor(CharacterRarity rarity) => rarity switch
    {
        CharacterRarity.COMMON => CommonColor,
        CharacterRarity.RARE => RareColor,
        CharacterRarity.EPIC => EpicColor,
        CharacterRarity.ULTRA => UltraColor,
        _ => throw new NotImplementedException($"Unknown color for {rarity}"),
    };

    public Color GetRarityColorSaturated(CharacterRarity rarity) => rarity switch
    {
        CharacterRarity.COMMON => CommonColorSaturated,
        CharacterRarity.RARE => RareColorSaturated,
        CharacterRarity.EPIC => EpicColorSaturated,
        CharacterRarity.ULTRA => UltraColorSaturated,
        _ => throw new NotImplementedException($"Unknown saturated color for {rarity}"),
    };

    /// <summary>
    /// Derives the colour from the saturated one instead of an authored field, so it changes with
    /// that field and throws for the same unlisted rarities.
    /// </summary>
    public Color GetRarityColorExtraSaturated(CharacterRarity rarity)
    {
        var (hue, saturation, value) = GetRarityColorSaturated(rarity).ToHsv();
        // A hue of 0.60, saturation of 0.80 and value of 0.95 become 0.57, 0.88 and 1, since 1.045
        // is clamped. A hue below 0.03 stops at 0 and does not wrap round to the other end of the
        // colour circle.
        return Color.FromHsv(
            Maths.Clamp01(hue - ExtraSaturatedHueShift),
            Maths.Clamp01(saturation * ExtraSaturation),
            Maths.Clamp01(value * ExtraSaturation));
    }

    /// <summary>
    /// Rarities past the end get the last card: with four sprites, a value of 6 uses index 3. The
    /// list needs at least one sprite, because Clamp throws when its upper bound is -1.
    /// </summary>
    public Sprite GetRarityCard(CharacterRarity rarity) => RarityCards[Math.Clamp((int)rarity, 0, RarityCards.Count - 1)];

    /// <summary>
    /// The first entry that matches regardless of case wins, so "de" finds "DE". A null code equals
    /// no entry and ends at the neutral flag.
    /// </summary>
    public Sprite GetFlagByCountryCode(string? code) =>
        CountryFlags.Find(entry => entry.CountryCode.Equals(code, StringComparison.OrdinalIgnoreCase))?.Flag ?? NeutralFlag;
}
