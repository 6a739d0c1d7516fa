/*
 * Runs the day's row of video rewards from two saved values, the day and the number of rewards
 * taken. Refresh starts a new day at zero and rebuilds the cards; DailyAdClicked shows a video,
 * whose callback counts the reward and pays it.
 */
namespace Tocklers.Game.Menu;

/// <summary>The video tab of the daily rewards: each video watched takes the day's next reward.</summary>
public sealed class DailyAdsController : Component
{
    private const string Placement = "DailyAdPanel";

    private readonly List<DailyAdCardController> _cards = [];

    [Authored] private DailyAdCardController _takenDailyAd = null!;
    [Authored] private DailyAdCardController _currentDailyAd = null!;
    [Authored] private DailyAdCardController _nextDailyAd = null!;

    private static PlayerState State => SaveManager.Instance.GetSaveData();

    private static int Today => DailyRewardsController.GetTimezoneDate().DayOfYear;

    /// <summary>
    /// The day is checked too, because yesterday's count stays saved until Refresh resets it.
    /// </summary>
    public static bool HasAllFinished() => State.dailyAdDay == Today && State.dailyAdIndex >= DailyAdCardController.SlotCount;

    public void Refresh()
    {
        if (State.dailyAdDay != Today)
        {
            Reset();
        }

        _cards.DestroyAll();
        for (int slot = 0; slot < DailyAdCardController.SlotCount; slot++)
        {
            // With an index of 2, slots 0 and 1 are taken, 2 is current and the rest are next.
            _cards.AddCopyOf(slot < State.dailyAdIndex ? _takenDailyAd : slot == State.dailyAdIndex ? _currentDailyAd : _nextDailyAd)
                .InitialiseDailyAd(slot);
        }
    }

    public void DailyAdClicked()
    {
        if (!AdManager.Instance.HasRewarded())
        {
            TocklerSceneController.Instance.ShowToastMessage(LocalizationManager.Instance.GetLocalizedString("NoRewardedAd"), ToastType.ERROR);
            return;
        }

        (int day, int slot) = (State.dailyAdDay, State.dailyAdIndex);
        // Day and slot are captured before the video, since both may have changed when the
        // callback runs.
        AdManager.Instance.ShowRewarded(() => GiveReward(day, slot), Placement);
    }

    protected override void OnEnable() => Refresh();

    private static void Reset()
    {
        State.dailyAdDay = Today;
        State.dailyAdIndex = 0;
    }

    private void GiveReward(int day, int slot)
    {
        // A video that runs past midnight pays what it promised, and leaves the new day's rewards alone.
        if (State.dailyAdDay == day)
        {
            State.dailyAdIndex++;
        }

        Refresh();
        this.UiRect.LayOutNow();
        // Refresh has replaced the cards, so the slot is looked up in the new list, after their
        // layout is done.
        _cards[slot].GiveReward();
    }
}
