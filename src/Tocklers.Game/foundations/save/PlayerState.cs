using MessagePack;
using Newtonsoft.Json;

namespace Tocklers.Game.Foundations;

/// <summary>
/// The whole save. The keys are positions in the save file and the names are those of the cloud copy,
/// so neither may ever change; a new field takes the next key.
/// </summary>
[MessagePackObject]
public sealed class PlayerState
{
    public const int KeyCount = 75;

    /// <summary>The backend's id of the signed-in account.</summary>
    [Key(0)] public string? pid;

    /// <summary>This device's own sign-in id.</summary>
    [Key(1)] public string? cid;

    /// <summary>Raised by each completed sign-in.</summary>
    [Key(70), JsonProperty("sVers")] public uint stateVersion;
    [Key(2), JsonProperty("ggLi")] public bool googleLinked;
    [Key(3), JsonProperty("appLi")] public bool appleLinked;

    /// <summary>Stars ever earned.</summary>
    [Key(4)] public int stars;

    /// <summary>Minutes played.</summary>
    [Key(5)] public int ptMins;

    /// <summary>The file time of the last sign-in.</summary>
    [Key(6)] public long lstLogin = long.MinValue;
    [Key(7), JsonProperty("nck")] public string? nickname;

    /// <summary>The country code, which picks the time zone of the daily rewards.</summary>
    [Key(8)] public string? cntry;

    /// <summary>The continent code.</summary>
    [Key(9)] public string? cntint;
    [Key(10)] public int rewinds;
    [Key(11), JsonProperty("prcs")] public List<string> iapPurchases = [];
    [Key(12), JsonProperty("entls")] public List<string> entitlements = [];
    [Key(13), JsonProperty("nct")] public int lasNicknameChangePlaytime;

    /// <summary>0 until the player has been asked.</summary>
    [Key(14), JsonProperty("ags")] public int age;
    [Key(15), JsonProperty("agss")] public long ageSet;

    /// <summary>Hard currency.</summary>
    [Key(16)] public int hc;

    /// <summary>Hard currency ever earned.</summary>
    [Key(17)] public int thc;

    /// <summary>Soft currency.</summary>
    [Key(18)] public int sc;

    /// <summary>Experience towards the next level.</summary>
    [Key(19)] public int ex;
    [Key(20)] public int lvl;

    /// <summary>Power by character id; a character without one is locked.</summary>
    [Key(21)] public SerializableDictionary<int, int> charPwr = [];
    [Key(22)] public SerializableDictionary<int, int> charCards = [];
    [Key(23), JsonProperty("Svibr")] public bool vibrations = true;
    [Key(24), JsonProperty("lang")] public string? language;
    [Key(25), JsonProperty("ico")] public ushort icon;
    [Key(26), JsonProperty("icU")] public List<int>? iconsUnlocked;
    [Key(27)] public int world;
    [Key(28)] public int mission;

    /// <summary>How often the whole campaign has been won.</summary>
    [Key(29)] public int prestige;
    [Key(30), JsonProperty("missCnt")] public int missionsCompletedCount;

    /// <summary>The rank by missions won, as the backend last told it.</summary>
    [Key(31)] public int missRnk;

    /// <summary>The streak of wins with a round to spare.</summary>
    [Key(32)] public int missWnstrk;

    /// <summary>How much the player struggles, from 0 to 1.</summary>
    [Key(33)] public float missSuccess = 0.5f;

    /// <summary>The difficulty of the next mission.</summary>
    [Key(34)] public int crDiff = 1;

    /// <summary>The file time from which the capsule track rests.</summary>
    [Key(35), JsonProperty("msRwTm")] public long missionRewardTimer;
    [Key(36), JsonProperty("msRwClI")] public int missionRewardClaimedIndex;
    [Key(37), JsonProperty("msRwStI")] public int missionRewardStartedIndex;

    /// <summary>The lootboxes won and not yet opened.</summary>
    [Key(38)] public List<int> bxs = [];

    /// <summary>How many lootboxes were opened.</summary>
    [Key(39)] public int bxesOpnd;

    /// <summary>The season pass, packed for the cloud copy.</summary>
    [IgnoreMember] public string? pssComp;
    [Key(40), JsonIgnore] public TocklerPassData? TocklerPass;

    /// <summary>The file time at which the season ends.</summary>
    [Key(41)] public long pssExpTm;

    /// <summary>The steps bought this season.</summary>
    [Key(42)] public int pssIdx;

    /// <summary>The stars not yet spent on steps.</summary>
    [Key(43)] public int pssPnts;

    /// <summary>The mark of the season for which the gold pass was bought.</summary>
    [Key(44)] public int pssGld;

    /// <summary>The free rewards taken this season.</summary>
    [Key(45)] public int pssClt;

    /// <summary>The gold rewards taken this season.</summary>
    [Key(46)] public int pssGlClt;

    /// <summary>The play minute at which the window of free gold videos ends.</summary>
    [Key(47), JsonProperty("glRwM")] public int lastGoldenFreeRewardedMinStamp;
    [Key(48), JsonProperty("glRwD")] public int goldenFreeRewardedsDone;

    /// <summary>The day of the daily deals: year × 1000 + day of the year.</summary>
    [Key(49)] public int shpDaiDl;

    /// <summary>The daily deals already taken.</summary>
    [Key(50)] public List<int> shpDaiDlD = [];

    /// <summary>The file time at which the free card was last taken.</summary>
    [Key(51)] public long shpDaiFreeT;

    /// <summary>The character on the free card.</summary>
    [Key(52)] public byte shpDaiFreeChr;
    [Key(53), JsonProperty("nadsST")] public int noAdsSelectionShownTime;
    [Key(54), JsonProperty("vsc")] public SerializableDictionary<int, int> capsuleVideoSeen = [];
    [Key(55)] public SerializableDictionary<int, long> capsuleVideoCooldown = [];
    [Key(56), JsonProperty("dq")] public List<ushort>? dailyQuests;
    [Key(57), JsonProperty("wq")] public List<ushort>? weeklyQuests;
    [Key(58), JsonProperty("ds")] public List<int>? dailyQuestsSeeds;
    [Key(59), JsonProperty("ws")] public List<int>? weeklyQuestsSeeds;
    [Key(60), JsonProperty("dp")] public List<ushort>? dailyQuestsProgress;
    [Key(61), JsonProperty("wp")] public List<ushort>? weeklyQuestsProgress;
    [Key(62), JsonProperty("dc")] public List<bool>? dailyQuestsClaimed;
    [Key(63), JsonProperty("wc")] public List<bool>? weeklyQuestsClaimed;

    /// <summary>This and the next JSON name look swapped, but stored copies use them so.</summary>
    [Key(64), JsonProperty("dy")] public int questsWeekOfYear;
    [Key(65), JsonProperty("wy")] public int questsDayOfYear;
    [Key(66), JsonProperty("wr")] public bool questsWeeklyCompletionClaimed;
    [Key(67), JsonProperty("dr")] public bool questsDailyCompletionClaimed;
    [Key(68), JsonProperty("dscRw")] public bool discordRewardTaken;
    [Key(69), JsonProperty("insRw")] public bool instagramRewardTaken;
    [Key(71), JsonProperty("dlRw")] public int dailyRewardTakenDay;
    [Key(72), JsonProperty("dlRwa")] public int dailyRewardIndex;
    [Key(73), JsonProperty("dlAdInd")] public int dailyAdIndex;
    [Key(74), JsonProperty("dlAdDay")] public int dailyAdDay;

    /// <summary>Both stored forms can hold a null where the game counts on a collection.</summary>
    public void FillMissingCollections()
    {
        iapPurchases ??= [];
        entitlements ??= [];
        charPwr ??= [];
        charCards ??= [];
        bxs ??= [];
        shpDaiDlD ??= [];
        capsuleVideoSeen ??= [];
        capsuleVideoCooldown ??= [];
    }
}
