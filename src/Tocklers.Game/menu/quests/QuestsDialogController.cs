/*
 * Shows one quest set at a time, daily or weekly, as a list of cards with a completion reward.
 * Show applies a due reset, chooses the set and calls ShowCards, which every change of page also
 * goes through. ShowCards records the set in _showingDaily, fills the cards, refreshes the
 * completion part and restarts the countdown. When the countdown ends, ShowNewQuests applies the
 * reset and draws the same page again.
 */
namespace Tocklers.Game.Menu;

/// <summary>Lists the daily or the weekly quests, with the reward for completing the whole set.</summary>
public sealed class QuestsDialogController : Component
{
    private readonly List<QuestCardController> _cards = [];

    [Authored] private QuestCardController _card = null!;
    [Authored] private Label _pageHeader = null!;
    [Authored] private Label _switchHeader = null!;
    [Authored] private Label _resetTime = null!;
    [Authored] private Label _completionText = null!;
    [Authored] private Label _completionRewardText = null!;
    [Authored] private Label _completionSliderText = null!;
    [Authored] private Slider _completionSlider = null!;
    [Authored] private Button _completionClaim = null!;
    [Authored] private Image _completionRewardIcon = null!;
    [Authored] private SceneObject _completionRewardObject = null!;
    [Authored] private SceneObject _completionRewardClaimed = null!;

    private bool _showingDaily;

    private static QuestsManager Quests => QuestsManager.Instance;

    /// <summary>
    /// Follows _showingDaily, so it gives the amount for the page now on show.
    /// </summary>
    private int CompletionReward => RemoteConfigManager.Instance.GetIntValue(
        _showingDaily ? RemoteConfigManager.DAILY_QUESTS_DONE_HC : RemoteConfigManager.WEEKLY_QUESTS_DONE_HC);

    public void Show()
    {
        SceneObject.SetActive(true);
        // Comes before the choice of page, which looks at the quests and would otherwise judge a
        // set that is due to be replaced.
        Quests.CheckReset();
        ShowCards(IsDefaultViewDaily());
    }

    public void SwitchDailyWeekly() => ShowCards(!_showingDaily);

    public void ClaimCompletionReward()
    {
        // Asked again at the moment of the click, so nothing is paid if no reward is due; the
        // refresh below runs either way.
        if (Quests.HasCompletionReward(_showingDaily))
        {
            CurrencyManager.Instance.AddCurrencyDrop(CurrencyType.HARD, CompletionReward, _completionRewardIcon.UiRect);
            Quests.ClaimCompletionReward(_showingDaily);
            AudioManager.Instance.QuestCollect();
        }

        RefreshCompletionState();
    }

    /// <summary>The page with something to claim comes first, then the one with something to do.</summary>
    private static bool IsDefaultViewDaily()
    {
        if (Quests.HasCompletionReward(daily: true) || Quests.HasCompletedQuests(daily: true))
        {
            return true;
        }

        // Reached when the daily set has nothing to collect. Completed weekly quests lead to the
        // weekly page. Failing that, the daily page wins if it has an unclaimed quest, or if
        // neither set has one.
        return !Quests.HasCompletedQuests(daily: false) && (HasUnclaimed(daily: true) || !HasUnclaimed(daily: false));
    }

    private static bool HasUnclaimed(bool daily) => Quests.GetQuests(daily).Exists(quest => !quest.IsClaimed());

    private static string Text(string key) => LocalizationManager.Instance.GetLocalizedString(key);

    private void ShowCards(bool daily)
    {
        _showingDaily = daily;
        _pageHeader.Text = Text(daily ? "Daily" : "Weekly");
        _switchHeader.Text = Text(daily ? "Weekly" : "Daily");

        // False sorts before true, so claimed quests go last. Within each group the larger share
        // done comes first: 3 of 4 (0.75) precedes 1 of 2 (0.5). Without the float cast, integer
        // division would make both 0. The sorted result is a new list, so the manager's own order
        // is untouched.
        List<Quest> quests =
            [.. Quests.GetQuests(daily).OrderBy(quest => quest.IsClaimed()).ThenByDescending(quest => (float)quest.Progress / quest.MaxAmount)];
        // Reuses the cards already there and only adds or destroys the difference.
        _cards.Resize(quests.Count, _card);
        for (int i = 0; i < quests.Count; i++)
        {
            _cards[i].Initialise(quests[i], daily);
        }

        RefreshCompletionState();
        // Without this, each switch of page would leave an older countdown writing to the same
        // label. It also runs when the countdown itself led here; that call is the routine's last
        // step, so stopping it loses nothing.
        StopAllRoutines();
        StartRoutine(ResetTimeRoutine());
    }

    /// <summary>Counts down to the shown set's reset, and then draws the new set.</summary>
    private IEnumerator<Wait> ResetTimeRoutine() =>
        Countdown.Run(Quests.GetTimeToReset(_showingDaily), time => _resetTime.Text = time, ShowNewQuests);

    private void ShowNewQuests()
    {
        Quests.CheckReset();
        ShowCards(_showingDaily);
    }

    /// <summary>
    /// Reads everything afresh for the shown set: 3 of 5 completed gives "3/5". While the reward is
    /// due, the claim button takes the slider's place.
    /// </summary>
    private void RefreshCompletionState()
    {
        List<Quest> quests = Quests.GetQuests(_showingDaily);
        int completed = quests.Count(quest => quest.IsCompleted());
        bool claimed = Quests.IsCompletionRewardClaimed(_showingDaily);
        bool due = Quests.HasCompletionReward(_showingDaily);

        _completionText.Text = Text(_showingDaily ? "CompleteAllDaily" : "CompleteAllWeekly");
        _completionRewardText.Text = CompletionReward.ToString();
        _completionSlider.MaxValue = quests.Count;
        _completionSlider.Value = completed;
        _completionSliderText.Text = claimed ? Text("Completed") : $"{completed}/{quests.Count}";
        _completionSlider.SceneObject.SetActive(!due);
        _completionClaim.SceneObject.SetActive(due);
        _completionRewardClaimed.SetActive(claimed);
        _completionRewardObject.SetActive(!claimed);
    }
}
