/*
 * Declares the tunable values that the getters of RemoteConfigManager take as keys, each pairing
 * the name asked of the services with a default and the range a remote number must keep. The type
 * of the default picks the getter: int for GetIntValue, float for GetFloatValue, bool for
 * GetBoolValue, and JSON text for GetStringValue and the object and list readers. The range is
 * tested on remote numbers alone, not on defaults or on numbers inside JSON text; where none is
 * given, 0 to 1,000,000 holds. Entries that draw on the game's settings are properties, built anew
 * at each access.
 */
namespace Tocklers.Game.Foundations;

public sealed partial class RemoteConfigManager
{
    /// <summary>
    /// The default opens with a brace, not a bracket, so GetStringValue takes any remote text here;
    /// only turning it into an object shows whether it can be read.
    /// </summary>
    public static readonly RemoteConfigValue CHARACTER_SELECTION_CHANCE_OFFSET = new("CharacterSelectionChanceOffset",
        "{Characters : [{CharId : 11, Offset : -20}, {CharId : 16, Offset : -10}, {CharId : 14, Offset : -4}]}");
    /// <summary>
    /// The f suffix matters: Get accepts a default only in the type asked for, so a plain 1 here
    /// would make GetFloatValue throw whenever no remote value is usable. A remote 0 lies below Min
    /// and leaves 1.3 standing.
    /// </summary>
    public static readonly RemoteConfigValue GLOBAL_SPEED_MODIFIER = new("GlobalSpeedModifier", 1.3f, Min: 0.1f, Max: 10f);
    public static readonly RemoteConfigValue GLOBAL_DAMAGE_MODIFIER = new("GlobalDamageModifier", 1.65f, Min: 0.1f, Max: 100f);
    public static readonly RemoteConfigValue CAMERA_DISTANCE = new("CameraDistance", 33f, Min: 5f, Max: 200f);
    public static readonly RemoteConfigValue MAX_REWIND_TIME = new("MaxRewindTime", 2.8f, Min: 0.1f, Max: 60f);
    /// <summary>
    /// Naming only Max leaves Min at 0, so a remote 0 is accepted here while -0.1 is passed over.
    /// </summary>
    public static readonly RemoteConfigValue MAX_HIT_SHAKE = new("MaxHitShake", 0.13f, Max: 10f);
    public static readonly RemoteConfigValue BLEED_EFFECT_INTENSITY = new("BleedEffectIntensity", 0.75f, Max: 10f);
    public static readonly RemoteConfigValue ROUND_TIME_ADDITION = new("RoundTimeAddition", 2f, Max: 60f);

    /// <summary>
    /// Needs its own Min because the usual floor is 0: without it a remote -5 would be passed over
    /// and -3 kept.
    /// </summary>
    public static readonly RemoteConfigValue MISSION_ENEMY_POWER_OFFSET = new("MissionEnemyPowerOffset", -3, Min: -100, Max: 100);
    /// <summary>
    /// Only true and false are read, in any letter case; a remote 1 is passed over with a warning.
    /// </summary>
    public static readonly RemoteConfigValue RECALCULATE_MISSION_DIFICULTY_ON_START = new("RecalcMissDiffStart", false);
    public static readonly RemoteConfigValue REWARDED_MAX_ADD_REWINDS = new("RewardedMaxAddRewinds", 1);
    public static readonly RemoteConfigValue REWARDED_MAX_ADD_ENERGY = new("RewardedMaxAddEnergy", 1);
    public static readonly RemoteConfigValue REWARDED_ADD_ENERGY_AMOUNT = new("RewardedAddEnergyAmount", 10, Max: 1000);
    /// <summary>
    /// The opening bracket of the default makes GetStringValue insist on an array, so a remote 10
    /// is passed over while [10] is taken.
    /// </summary>
    public static readonly RemoteConfigValue BUY_REWIND_PRICE = new("BuyRewindPrice", "[10, 20, 30, 50, 100]");
    public static readonly RemoteConfigValue MISSION_DIFFICULTY_TIME_ADJUST = new("MissionDifficultyTimeAdjust",
        "{ baseTimeReduceMax: 0.4, bonusTimeReduceMax : 0.4, baseTimeReduceDifficultyMax: 20, bonusTimeReduceDifficultyMax: 30}");
    public static readonly RemoteConfigValue SKIP_TIME_BUTTON_MISSIONS_MIN = new("SkipTimeButtonMissionsMin", 9);

    public static readonly RemoteConfigValue MIN_LEVEL_MULTIPLAYER = new("MinLevelMultiplayer", 10, Min: -100f);
    public static readonly RemoteConfigValue MATCHMAKING_SOLO_TIMEOUT = new("MatchmakingSoloTimeout", 5, Max: 600);

    /// <summary>
    /// The services are asked for the quoted key, not the field's name, and the two differ here.
    /// Renaming the field is harmless, but changing the key cuts it off from its remote value.
    /// </summary>
    public static readonly RemoteConfigValue CARD_DROP_FIRST_DROPS = new("CardDropsFirstDrops", "[1, 2, 4, 5, 3, 10, 7]");
    public static readonly RemoteConfigValue CARD_DROP_NEW_CHAR_CHANCE = new("CardDropsNewCharChanceModifier", 0.5f);
    public static readonly RemoteConfigValue CARD_DROPS_CHARACTER_CONFIG = new("CardDropsConfig",
        "{MinMissionsUnlock : 10, Characters : [{CharId : 11, MinMission : 500}, {CharId : 9, MinMission : 25}, {CharId : 17, MinMission : 25}]}");
    public static readonly RemoteConfigValue CHARACTER_CARDS_UPGRADE = new("CharacterUpgradeCardsMultiplier", 20, Min: 1, Max: 10_000);
    public static readonly RemoteConfigValue CHARACTER_CARDS_UPGRADE_RISE = new("CharacterUpgradeCardsRise", 1.2f, Max: 4f);
    public static readonly RemoteConfigValue CHARACTER_SOFT_UPGRADE = new("CharacterUpgradeSoftMultiplier", 50, Min: 1, Max: 10_000);
    public static readonly RemoteConfigValue CHARACTER_SOFT_UPGRADE_RISE = new("CharacterUpgradeSoftRise", 1.3f, Max: 4f);

    /// <summary>
    /// Read through GetListValue, the default replaces the remote list as a whole, not offer by
    /// offer: one null price sent remotely discards the other offers with it.
    /// </summary>
    public static readonly RemoteConfigValue SHOP_SOFT_CURRENCY = new("ShopSoftCurrency",
        "[{amount : 100, price : 25}, {amount : 500, price : 115}, {amount : 2500, price : 550}]");
    public static readonly RemoteConfigValue SHOP_CAPSULES = new("ShopCapsules",
        "[{id : 2, price : 100, videoPrice : 3, videoCooldownMin : 180}, {id : 3, price : 250}]");
    public static readonly RemoteConfigValue SHOP_HARD_CURRENCY = new("ShopHardCurrency", "[80, 190, 420, 920, 2040, 4080]");
    public static readonly RemoteConfigValue SHOP_ULTRA_DEAL_LEVEL = new("ShopUltraDailyLevel", 7);
    public static readonly RemoteConfigValue SOCIAL_REWARDS_MIN_LEVEL = new("SocialRewardsMinLevel", 12);
    public static readonly RemoteConfigValue NICKNAME_CHANGE_COST = new("NicknameChangeCost", 10);
    public static readonly RemoteConfigValue NO_ADS_SOFT_CURRENCY = new("NoAdsSoftC", 750);
    public static readonly RemoteConfigValue NO_ADS_HARD_CURRENCY = new("NoAdsHardC", 100);

    public static readonly RemoteConfigValue MISSION_REWARD_RESET_HOURS = new("MissionRewardResetHours", 6);
    /// <summary>
    /// An array sent under this key fails to parse as an int, so the step stays 2 and a warning is
    /// logged. The int and string caches are separate, so the two values under this key do not
    /// overwrite each other.
    /// </summary>
    public static readonly RemoteConfigValue MISSION_REWARD_STEP = new("MissionRewardStep", 2, Min: 1);

    // Shares its key with the step: a number there sets the step, an array sets the capsules.
    public static readonly RemoteConfigValue MISSION_REWARD_CAPSULES = new("MissionRewardStep", "[1, 1, 2]");

    public static readonly RemoteConfigValue TOCKLER_PASS_STEP_PRICE = new("TocklerPassStepPrice", 10, Min: 1);
    /// <summary>
    /// Both ends of the range are allowed: a remote 6 or 300 is used, while 5 or 301 leaves 30.
    /// </summary>
    public static readonly RemoteConfigValue TOCKLER_PASS_STEPS = new("TocklerPassSteps", 30, Min: 6, Max: 300);
    public static readonly RemoteConfigValue TOCKLER_PASS_DURATION = new("TocklerPassDuration", 30, Min: 1, Max: 3650);
    public static readonly RemoteConfigValue TOCKLER_PASS_MIN_MISSIONS = new("TocklerPassMinMissions", 5);
    public static readonly RemoteConfigValue GOLDEN_PASS_MAX_VIDEOS_PER_HOUR = new("GoldenPassMaxVideosPerHour", 3);

    public static readonly RemoteConfigValue QUESTS_MIN_LEVEL = new("QuestsMinLevel", 11);
    public static readonly RemoteConfigValue WEEKLY_QUESTS_DONE_HC = new("WeeklyQuestsDoneReward", 20);
    public static readonly RemoteConfigValue DAILY_QUESTS_DONE_HC = new("DailyQuestsDoneReward", 5);
    public static readonly RemoteConfigValue QUEST_REWARD_DAILY = new("QuestRewardSingleDaily", 250);
    public static readonly RemoteConfigValue QUEST_REWARD_WEEKLY = new("QuestRewardSingleWeekly", 500);

    public static readonly RemoteConfigValue INTERSTITIAL_ENABLED = new("InterstitialEnabled", true);
    public static readonly RemoteConfigValue INTERSTITIAL_INTERVAL = new("InterstitialInterval", 180);
    public static readonly RemoteConfigValue FIRST_INTERSTITIAL_INTERVAL = new("FirstInterstitialInterval", 60);
    public static readonly RemoteConfigValue MIN_LEVEL_INTERSTITIAL = new("InterstitialMinLevel", 3);
    public static readonly RemoteConfigValue NO_ADS_OFFER_SELECTION_INTERVAL = new("NoAdsOffersSelectionIntervMins", 60);
    /// <summary>
    /// CloudServicesManager.AgeAllowsTracking compares the saved age with this. That age is 0 until
    /// the player answers, and 0 &gt;= 1 fails, so nothing is collected before then; a remote 13
    /// would also turn away a 12-year-old.
    /// </summary>
    public static readonly RemoteConfigValue CHILD_MIN_AGE = new("MinAgeChild", 1);

    /// <summary>
    /// A property because the default lives in the settings: a static field would read
    /// TocklersGame.Services once, when this class is initialised, and keep what it found.
    /// </summary>
    public static RemoteConfigValue SUPPORT_EMAIL => new("SupportEmail", Settings.SupportEmail);

    public static RemoteConfigValue TERMS_URL => new("TermsUrl", Settings.TermsUrl);

    public static RemoteConfigValue DISCORD_URL => new("DiscordUrl", Settings.DiscordUrl);

    public static RemoteConfigValue INSTAGRAM_URL => new("InstagramUrl", Settings.InstagramUrl);

    /// <summary>
    /// Here the settings supply the key, and the default is a constant.
    /// </summary>
    public static RemoteConfigValue MULTIPLAYER_APP_ID => new(Settings.MultiplayerAppIdKey, TocklerConstants.MULTIPLAYER_APP_ID);

    private static GameSettings Settings => TocklersGame.Services.Settings;
}
