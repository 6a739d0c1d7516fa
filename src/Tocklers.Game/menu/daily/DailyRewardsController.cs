namespace Tocklers.Game.Menu;

/// <summary>The window of the daily rewards: a week of one reward a day, and a tab of rewards for videos.</summary>
public sealed class DailyRewardsController : TocklerUIWindow
{
    private const int TrackDays = 7;

    private readonly List<DailyRewardCardController> _cards = [];

    [Authored] private TabButtonController _dailyTabButton = null!;
    [Authored] private TabButtonController _videoTabButton = null!;
    [Authored] private SceneObject _dailyPanel = null!;
    [Authored] private DailyAdsController _videoPanel = null!;
    [Authored] private DailyRewardCardController _claimedCard = null!;
    [Authored] private DailyRewardCardController _claimCard = null!;
    [Authored] private DailyRewardCardController _futureCard = null!;
    [Authored] private UiRect _day7Container = null!;
    [Authored] private Label _timerText = null!;

    private static PlayerState State => SaveManager.Instance.GetSaveData();

    /// <summary>The time in the player's country, whose midnight starts the next day of both tracks.</summary>
    public static DateTime GetTimezoneDate() => CountryTimeZone.GetNow(State.cntry, BackendManager.Instance.GetSafeTime());

    public static bool HasNotification() => State.dailyRewardTakenDay != GetTimezoneDate().DayOfYear;

    public static TimeSpan GetTimeToNextReward() => TimeSpan.FromDays(1) - GetTimezoneDate().TimeOfDay;

    /// <summary>Today's place on the track, from 1. Starts the track again after a missed day or its last one.</summary>
    public static int GetCurrentRewardIndex()
    {
        if (State.dailyRewardIndex > 0 && !HasNotification())
        {
            return State.dailyRewardIndex;
        }

        if (State.dailyRewardIndex >= TrackDays || !LastRewardWasADayAway())
        {
            ResetDailyRewards();
        }

        return State.dailyRewardIndex + 1;
    }

    public override async Task OpenAsync()
    {
        await base.OpenAsync();
        RenderCards();
    }

    public void SetDailySelected(bool daily)
    {
        _dailyPanel.SetActive(daily);
        _videoPanel.SceneObject.SetActive(!daily);
        _dailyTabButton.SetSelected(daily);
        _videoTabButton.SetSelected(!daily);
    }

    public void RewardClicked()
    {
        if (!HasNotification())
        {
            return;
        }

        int day = GetCurrentRewardIndex();
        ClaimDailyReward();
        RenderCards();
        this.UiRect.LayOutNow();
        _cards[day - 1].GiveReward();
    }

    protected override void Wake() => SetDailySelected(HasNotification() || DailyAdsController.HasAllFinished());

    // The save holds only the day of the year, so the new year needs the number of the day before it.
    private static bool LastRewardWasADayAway()
    {
        DateTime today = GetTimezoneDate();
        return State.dailyRewardTakenDay == today.AddDays(-1).DayOfYear || State.dailyRewardTakenDay == today.DayOfYear + 1;
    }

    private static void ResetDailyRewards() => State.dailyRewardIndex = 0;

    private static void ClaimDailyReward()
    {
        State.dailyRewardTakenDay = GetTimezoneDate().DayOfYear;
        State.dailyRewardIndex++;
        EventsManager.Instance.DailyRewardClaimed?.Invoke();
    }

    private void RenderCards()
    {
        StopAllRoutines();
        StartRoutine(TimerRoutine());

        int today = GetCurrentRewardIndex();
        _cards.DestroyAll();
        for (int day = 1; day <= TrackDays; day++)
        {
            _cards.AddCopyOf(day > today ? _futureCard : day == today && HasNotification() ? _claimCard : _claimedCard).Initialise(day);
        }

        _cards[^1].Transform.SetParent(_day7Container.Transform, keepWorld: false);
    }

    /// <summary>Counts down to the next day in the player's country, and then shows its rewards.</summary>
    private IEnumerator<Wait> TimerRoutine() => Countdown.Run(GetTimeToNextReward(), ShowTimeLeft, ShowNewDay);

    private void ShowTimeLeft(string time) => _timerText.Text = $"{LocalizationManager.Instance.GetLocalizedString("NextRewardIn")} {time}";

    private void ShowNewDay()
    {
        RenderCards();
        _videoPanel.Refresh();
    }
}
