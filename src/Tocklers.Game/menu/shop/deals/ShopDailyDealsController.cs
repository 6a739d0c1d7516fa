/*
 * Picks four deals from a shuffle seeded with the day's key, and shows a card for each. Refresh
 * runs on enabling and again when the countdown reaches midnight. The save data holds the day's
 * key in shpDaiDl and the bought positions in shpDaiDlD, which are cleared together with a change
 * of day.
 */
namespace Tocklers.Game.Menu;

/// <summary>The shop's section of character cards. The date chooses them, so everybody sees the same ones.</summary>
public sealed class ShopDailyDealsController : Component
{
    private const int DayKeysPerYear = 1000;

    private readonly List<ShopDailyDealCardController> _cards = [];

    [Authored] private Label _timer = null!;
    [Authored] private ShopDailyDealCardController _card = null!;

    private static PlayerState State => SaveManager.Instance.GetSaveData();

    public static List<DailyDealData> GetDailyDeals(int seed)
    {
        List<PlayerCharacter> cast = [.. TocklerConfiguration.Instance.CharactersConfiguration.Characters];
        // Shuffles a copy, so the configuration keeps its order. The same seed and cast give the
        // same deals.
        cast.ShuffleWithSeed(seed);
        ILookup<CharacterRarity, PlayerCharacter> byRarity = cast.ToLookup(character => character.Rarity);

        // Each rarity needs at least one character, or First and Last throw.
        var common = new DailyDealData(byRarity[CharacterRarity.COMMON].First(), Amount: 50, CurrencyType.SOFT, Cost: 150);
        var rare = new DailyDealData(byRarity[CharacterRarity.RARE].Last(), Amount: 50, CurrencyType.SOFT, Cost: 750);
        var epic = new DailyDealData(byRarity[CharacterRarity.EPIC].Last(), Amount: 50, CurrencyType.HARD, Cost: 100);
        var ultra = new DailyDealData(byRarity[CharacterRarity.ULTRA].Last(), Amount: 50, CurrencyType.HARD, Cost: 500);
        // Below the level, a double rare deal takes the place of the ultra one: 100 cards for
        // 1400, against 1500 for two single deals.
        return PlayerManager.Instance.GetPlayerLevel() < RemoteConfigManager.Instance.GetIntValue(RemoteConfigManager.SHOP_ULTRA_DEAL_LEVEL)
            ? [common, rare, rare with { Amount = 100, Cost = 1400 }, epic]
            : [common, rare, epic, ultra];
    }

    protected override void OnEnable() => Refresh();

    private static void ResetIfDayChanged(DateTime now)
    {
        // Day 32 of year 2000 gives 2000032. A day of the year stays below 1000, so no two days
        // share a key.
        int today = now.Year * DayKeysPerYear + now.DayOfYear;
        if (State.shpDaiDl != today)
        {
            State.shpDaiDl = today;
            State.shpDaiDlD = [];
        }
    }

    /// <summary>Counts down to the next day of the deals, and then shows that day's.</summary>
    private IEnumerator<Wait> TimerRoutine(DateTime now) => Countdown.Run(now.Date.AddDays(1) - now, time => _timer.Text = time, Refresh);

    private void Refresh()
    {
        DateTime now = BackendManager.Instance.GetSafeTime();
        // Must precede the loop below, which reads both the seed and the bought positions.
        ResetIfDayChanged(now);
        StartRoutine(TimerRoutine(now));

        _cards.DestroyAll();
        foreach (DailyDealData deal in GetDailyDeals(State.shpDaiDl))
        {
            // Counted from 1, and the same number that a bought card records, so changing the
            // order of the deals would mark the wrong ones as sold.
            int position = _cards.Count + 1;
            _cards.AddCopyOf(_card).Initialise(position, deal, done: State.shpDaiDlD.Contains(position));
        }
    }
}
