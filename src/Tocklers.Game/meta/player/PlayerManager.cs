/*
 * Watches the wallet and queues a level-up pop-up when the landed experience covers the next
 * level's price. Start subscribes CurrencyChanged to the currency event, and LevelUpShown runs the
 * check again after each pop-up. LevelUp itself spends the experience and raises the saved level.
 * The class also assembles the profile that others see.
 */
namespace Tocklers.Game.Meta;

/// <summary>The player's level, which experience buys, and the public profile.</summary>
public sealed class PlayerManager : Singleton<PlayerManager>
{
    public const int MaxLevel = 99;

    private const float ExperienceGrowth = 1.3f;

    /// <summary>
    /// True from the queuing of a pop-up until it has been shown, so that further currency events
    /// don't queue a second one.
    /// </summary>
    private bool _levelUpPanelStarted;

    private static PlayerState State => SaveManager.Instance.GetSaveData();

    /// <summary>Reaching the manager is all that start-up has to do: it then watches the experience by itself.</summary>
    public void Init()
    {
    }

    public int GetPlayerLevel() => Math.Clamp(State.lvl, 1, MaxLevel);

    /// <summary>
    /// Rounding comes before the multiplication, so later prices are whole thousands: level 4 gives
    /// 2^1.3 = 2.46, hence 2000, and level 5 gives 3^1.3 = 4.17, hence 4000.
    /// </summary>
    public int GetExperienceForNextLevel() => GetPlayerLevel() switch
    {
        1 => 200,
        2 => 500,
        3 => 1000,
        var level => 1000 * (int)MathF.Round(MathF.Pow(level - 2, ExperienceGrowth)),
    };

    /// <summary>
    /// Experience still flying to the counter is left out of the balance, so a level is reached
    /// only once it lands.
    /// </summary>
    public bool CanLevelUp() =>
        GetPlayerLevel() != MaxLevel
            && CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.EXPERIENCE) >= GetExperienceForNextLevel();

    /// <summary>Checks nothing: ask <see cref="CanLevelUp"/> first.</summary>
    public void LevelUp()
    {
        // The price depends on the level, so it must be spent before the level rises.
        CurrencyManager.Instance.SpendCurrency(CurrencyType.EXPERIENCE, GetExperienceForNextLevel());
        State.lvl = GetPlayerLevel() + 1;
        SaveManager.Instance.Save();
        EventsManager.Instance.OnPlayerLevelUp?.Invoke();
    }

    public Task ShowLevelUp(Action end) => MenuSceneController.MenuInstance!.OpenPopUp<LevelUpPanelController>(
        TocklerConfiguration.Instance.UIScreensConfiguration.LevelUp, window => window.Show(end), end);

    /// <summary>
    /// Stars and Crystals are running totals of what was earned, which spending does not lower.
    /// </summary>
    public PlayerProfile GetLocalPlayerDetail() => new()
    {
        PlayerId = State.pid,
        Nickname = AccountManager.Instance.GetNickname(),
        Rewinds = State.rewinds,
        Tocklers = CharactersManager.Instance.GetUnlockedCharacters().Count,
        Stars = State.stars,
        Crystals = State.thc,
        Country = State.cntry,
        Continent = State.cntint,
        Level = GetPlayerLevel(),
        Missions = State.missionsCompletedCount,
        MissionsRank = State.missRnk,
        Icon = State.icon,
    };

    protected override void Start()
    {
        EventsManager.Instance.OnCurrencyChanged += CurrencyChanged;
        // Experience already in the save raises no event, so it is checked once here.
        CurrencyChanged();
    }

    private void CurrencyChanged()
    {
        if (_levelUpPanelStarted || !CanLevelUp())
        {
            return;
        }

        _levelUpPanelStarted = true;
        MenuSceneController.AddMenuOpenAction(new MenuOpenAction(
            end => ShowLevelUp(() => LevelUpShown(end)).Forget(), MenuOpenAction.LevelUpPriority));
    }

    // A pop-up is good for one level, and the experience may cover another.
    private void LevelUpShown(Action end)
    {
        // The flag must be cleared first, or the check below would return at once. A further
        // pop-up is thus queued before this one reports its end.
        _levelUpPanelStarted = false;
        CurrencyChanged();
        end();
    }
}
