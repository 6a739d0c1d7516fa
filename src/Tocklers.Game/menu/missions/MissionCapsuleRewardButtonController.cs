namespace Tocklers.Game.Menu;

/// <summary>The bar that mission wins fill: each of its three sections ends in a lootbox, and after the last it rests for some hours.</summary>
public sealed class MissionCapsuleRewardButtonController : Component
{
    private const int Sections = 3;
    private const float FillDelaySeconds = 0.5f;
    private const float FillSeconds = 1f;

    // The bar shows a stub when it is empty, and ends beneath the last lootbox.
    private const float BarStartShare = 0.05f;
    private const float BarUsedShare = 0.86f;

    [Authored] private SceneObject _timerObject = null!;
    [Authored] private Label _timerText = null!;
    [Authored] private Slider _slider = null!;
    [Authored] private List<Image> _capsules = null!;

    private static PlayerState State => SaveManager.Instance.GetSaveData();

    private static RemoteConfigManager Remote => RemoteConfigManager.Instance;

    private static long Now => BackendManager.Instance.GetSafeTime().ToFileTimeUtc();

    protected override void OnEnable() => Refresh();

    private static TimeSpan GetResetTime() => TimeSpan.FromHours(Remote.GetIntValue(RemoteConfigManager.MISSION_REWARD_RESET_HOURS));

    private static TimeSpan GetTimeToReset()
    {
        // A clock that was set back must not lengthen the rest.
        State.missionRewardTimer = Math.Min(State.missionRewardTimer, Now);
        return GetResetTime() - TimeSpan.FromTicks(Now - State.missionRewardTimer);
    }

    private static int GetCurrentRewardIndex() => State.missionsCompletedCount - State.missionRewardStartedIndex;

    private static void ResetRewards()
    {
        State.missionRewardTimer = 0;
        State.missionRewardClaimedIndex = State.missionRewardStartedIndex = State.missionsCompletedCount;
    }

    private static Lootbox GetLootbox(int index)
    {
        LootboxesConfiguration boxes = TocklerConfiguration.Instance.LootboxesConfiguration;
        if (boxes.FindBox(Remote.GetListValue<int>(RemoteConfigManager.MISSION_REWARD_CAPSULES).ElementAtOrDefault(index)) is { } box)
        {
            return box;
        }

        CloudServicesManager.Instance.LogException(new KeyNotFoundException($"The mission track has no lootbox for section {index}"));
        return boxes.Lootboxes[0];
    }

    private void Refresh()
    {
        StopAllRoutines();
        if (State.missionRewardTimer > 0 && GetTimeToReset().TotalSeconds < 1)
        {
            ResetRewards();
        }

        bool resting = State.missionRewardTimer > 0;
        _timerObject.SetActive(resting);
        _slider.SceneObject.SetActive(!resting);
        if (resting)
        {
            StartRoutine(ResetTimer());
        }
        else
        {
            RefreshRewards();
        }
    }

    /// <summary>The countdown of the rest, after which a new run of the bar starts.</summary>
    private IEnumerator<Wait> ResetTimer() => Countdown.Run(GetTimeToReset(), ShowTimeLeft, Refresh);

    private void ShowTimeLeft(string time) => _timerText.Text = $"{LocalizationManager.Instance.GetLocalizedString("Rewards in")} {time}";

    private void RefreshRewards()
    {
        int step = Remote.GetIntValue(RemoteConfigManager.MISSION_REWARD_STEP);
        int counted = State.missionRewardClaimedIndex - State.missionRewardStartedIndex;
        if (counted >= step * Sections)
        {
            State.missionRewardTimer = Now;
            SaveManager.Instance.Save();
            Refresh();
            return;
        }

        for (int section = 0; section < Sections; section++)
        {
            _capsules[section].Enabled = section >= counted / step;
            _capsules[section].Sprite = GetLootbox(section).Icon;
        }

        // A player who leaves the menu before the bar has filled can win on past its end, and there is no fourth section to grant.
        int reached = Math.Min(GetCurrentRewardIndex(), step * Sections);
        _slider.MaxValue = step * Sections;
        SetSliderValue(Math.Min(counted, reached));
        if (counted < reached)
        {
            StartRoutine(IncrementSliderRoutine(counted, reached, step));
        }
    }

    private void SetSliderValue(float value) => _slider.Value = value * BarUsedShare + _slider.MaxValue * BarStartShare;

    private IEnumerator<Wait> IncrementSliderRoutine(int claimed, int missions, int step)
    {
        yield return Wait.For(
            UIMotion.Play(FillSeconds, progress => SetSliderValue(Maths.SmoothStep(claimed, missions, progress)), FillDelaySeconds));

        State.missionRewardClaimedIndex = State.missionsCompletedCount;
        for (int section = claimed / step; section < missions / step; section++)
        {
            RewardsManager.Instance.AddDroppedLootbox(GetLootbox(section));
        }

        Refresh();
    }
}
