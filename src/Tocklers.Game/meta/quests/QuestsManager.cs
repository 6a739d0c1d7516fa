namespace Tocklers.Game.Meta;

/// <summary>Draws, tracks, saves and renews the daily and the weekly quests. Each <c>daily</c> argument chooses between the two.</summary>
public sealed class QuestsManager : Singleton<QuestsManager>
{
    private const int QuestsPerDay = 3;
    private const int QuestsPerWeek = 5;

    private bool _questProgressDirty;

    public List<Quest> DailyQuests { get; } = [];

    public List<Quest> WeeklyQuests { get; } = [];

    private static PlayerState State => SaveManager.Instance.GetSaveData();

    private static QuestsConfiguration Pools => TocklerConfiguration.Instance.QuestsConfiguration;

    /// <summary>Reaching the manager is all that start-up has to do: it loads the quests when it wakes.</summary>
    public void Init()
    {
    }

    public bool IsQuestsEnabled() =>
        MissionsManager.GetCurrentMissionCount() >= RemoteConfigManager.Instance.GetIntValue(RemoteConfigManager.QUESTS_MIN_LEVEL);

    public List<Quest> GetQuests(bool daily) => daily ? DailyQuests : WeeklyQuests;

    /// <summary>The soft currency that one quest pays.</summary>
    public int GetQuestReward(bool daily) =>
        RemoteConfigManager.Instance.GetIntValue(
            daily ? RemoteConfigManager.QUEST_REWARD_DAILY : RemoteConfigManager.QUEST_REWARD_WEEKLY);

    /// <summary>Has the quests copied into the save at the end of the frame.</summary>
    public void SetQuestProgressDirty() => _questProgressDirty = true;

    public void CheckReset()
    {
        if (State.questsWeekOfYear != BackendManager.Instance.GetWeekOfYear())
        {
            ResetWeeklyQuests();
            ResetDailyQuests();
        }
        else if (State.questsDayOfYear != BackendManager.Instance.GetDayOfYear())
        {
            ResetDailyQuests();
        }
    }

    /// <summary>To the last tick of the day, or of Sunday.</summary>
    public TimeSpan GetTimeToReset(bool daily)
    {
        var now = BackendManager.Instance.GetSafeTime();
        var daysToSunday = (7 - (int)now.DayOfWeek) % 7;
        return now.Date.AddDays(1 + (daily ? 0 : daysToSunday)).AddTicks(-1) - now;
    }

    /// <summary>Whether a quest waits to be claimed.</summary>
    public bool HasCompletedQuests(bool daily)
    {
        CheckReset();
        return GetQuests(daily).Exists(quest => quest.IsCompleted() && !quest.IsClaimed());
    }

    /// <summary>A set whose quests have all left the game has nothing to complete.</summary>
    public bool HasCompletionReward(bool daily) =>
        GetQuests(daily) is { Count: > 0 } quests && quests.TrueForAll(quest => quest.IsCompleted()) && !IsCompletionRewardClaimed(daily);

    public bool IsCompletionRewardClaimed(bool daily) => daily ? State.questsDailyCompletionClaimed : State.questsWeeklyCompletionClaimed;

    /// <summary>Paying the reward is left to the caller.</summary>
    public void ClaimCompletionReward(bool daily)
    {
        ref var claimed = ref daily ? ref State.questsDailyCompletionClaimed : ref State.questsWeeklyCompletionClaimed;
        claimed = true;
        QuestsChanged();
    }

    protected override void OnAwake()
    {
        ValidateSaveData();
        LoadDailyQuests();
        LoadWeeklyQuests();
    }

    // Just before the save is written, so that a claim and its payment reach the disk together.
    protected override void LateUpdate()
    {
        if (_questProgressDirty)
        {
            _questProgressDirty = false;
            RefreshQuestsProgress();
        }
    }

    private static void QuestsChanged()
    {
        SaveManager.Instance.Save();
        EventsManager.Instance.QuestsChanged?.Invoke();
    }

    private static void AddNewQuest(SavedQuests saved, IEnumerable<Quest> pool)
    {
        if (pool.Where(IsQuestEligible).ToList() is { Count: > 0 } eligible)
        {
            saved.Add(eligible.GetRandomItem());
        }
    }

    // The save is asked, because one set can be drawn before the other has been loaded.
    private static bool IsQuestEligible(Quest quest) =>
        quest.IsEligible() && State.dailyQuests?.Contains(quest.QuestId) != true && State.weeklyQuests?.Contains(quest.QuestId) != true;

    private void RefreshQuestsProgress()
    {
        DailyQuests.ForEach(quest => SavedQuests.Find(State, daily: true)?.Store(quest));
        WeeklyQuests.ForEach(quest => SavedQuests.Find(State, daily: false)?.Store(quest));
        QuestsChanged();
    }

    // The week first: a new set for the week comes with a new one for the day.
    private void ValidateSaveData()
    {
        ValidateWeeklySaveData();
        ValidateDailySaveData();
    }

    private void ValidateWeeklySaveData()
    {
        if (SavedQuests.Find(State, daily: false) is null)
        {
            ResetWeeklyQuests();
            ResetDailyQuests();
        }
    }

    private void ValidateDailySaveData()
    {
        if (SavedQuests.Find(State, daily: true) is null)
        {
            ResetDailyQuests();
        }
    }

    private void ResetDailyQuests()
    {
        State.questsDayOfYear = BackendManager.Instance.GetDayOfYear();
        Draw(daily: true, QuestsPerDay);
    }

    private void ResetWeeklyQuests()
    {
        State.questsWeekOfYear = BackendManager.Instance.GetWeekOfYear();
        Draw(daily: false, QuestsPerWeek);
    }

    private void Draw(bool daily, int count)
    {
        var saved = SavedQuests.Clear(State, daily);
        for (var i = 0; i < count; i++)
        {
            AddNewQuest(saved, daily ? Pools.DailyQuests : Pools.WeeklyQuests);
        }

        SaveManager.Instance.Save();
        Load(daily);
    }

    private void LoadDailyQuests() => Load(daily: true);

    private void LoadWeeklyQuests() => Load(daily: false);

    private void Load(bool daily)
    {
        var quests = GetQuests(daily);
        quests.ForEach(quest => quest.StopTracking());
        quests.Clear();

        var saved = SavedQuests.Find(State, daily)!;
        foreach (var quest in saved.Ids.Select(Pools.FindQuest).OfType<Quest>())
        {
            saved.Restore(quest);
            quest.StartTracking();
            quests.Add(quest);
        }

        SetQuestProgressDirty();
    }
}
