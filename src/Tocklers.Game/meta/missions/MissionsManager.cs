namespace Tocklers.Game.Meta;

/// <summary>The player's place in the campaign, and the difficulty that adapts to how they fare.</summary>
public static class MissionsManager
{
    private const int FirstWorldAfterTutorial = 1;
    private const float WinWeight = 0.2f;
    private const float FailureWeight = 0.15f;

    private static PlayerState State => SaveManager.Instance.GetSaveData();

    private static MissionsConfiguration Campaign => TocklerConfiguration.Instance.MissionsConfiguration;

    public static int GetCurrentPrestige() => State.prestige;

    public static int GetCurrentWorld() => State.world;

    public static int GetCurrentLevel() => State.mission;

    public static int GetCurrentMissionCount() => State.missionsCompletedCount;

    public static int GetCurrentWinstreak() => State.missWnstrk;

    public static void SetCurrentLevel(int prestige, int world, int level)
    {
        State.prestige = prestige;
        State.world = world;
        State.mission = level;
        SaveManager.Instance.Save();
    }

    /// <summary>Books a win. Its rewards are saved now and shown when the menu next opens.</summary>
    public static MissionReward CompleteMission(float playTime, int roundsUsed, MissionConfiguration mission, int stars)
    {
        var reward = RewardsManager.Instance.GetMissionReward(playTime);
        State.missSuccess += ((float)roundsUsed / mission.MaxRounds - State.missSuccess) * WinWeight;
        State.missWnstrk = roundsUsed < mission.MaxRounds ? State.missWnstrk + 1 : 0;
        State.missionsCompletedCount++;
        AdvanceToNextMission();
        Book(reward, stars);
        State.crDiff = CalculateCurrentMissionDifficulty();
        SaveManager.Instance.Save();
        BackendManager.Instance.BackupSave();
        BackendManager.Instance.MissionWon();
        return reward;
    }

    /// <summary>Notes a failure. Paying the returned consolation is left to the caller.</summary>
    public static MissionReward MissionFailed(float playTime, MissionConfiguration mission)
    {
        State.missWnstrk = 0;
        State.missSuccess += (1f - State.missSuccess) * FailureWeight;
        SaveManager.Instance.Save();
        return RewardsManager.Instance.GetMissionFailedReward(playTime);
    }

    /// <summary>Rises with the missions won, the streak and easy wins; falls with struggle.</summary>
    public static int CalculateCurrentMissionDifficulty()
    {
        var progress = MathF.Pow(State.missionsCompletedCount, 0.9f);
        var ease = (int)((0.5f - State.missSuccess) * 20f);
        return Math.Max(1, (int)((progress + State.missWnstrk + ease) / 10f) + 1);
    }

    /// <summary>Moves a save whose mission no longer exists to the last one of its world, or of the campaign.</summary>
    public static void CheckInvalidLevelAndFix()
    {
        try
        {
            Campaign.GetLevel(State.world, State.mission);
        }
        catch (Exception exception) when (exception is InvalidOperationException or IndexOutOfRangeException)
        {
            // A world below the first is out of range rather than unknown; it is repaired all the same.
            CloudServicesManager.Instance.LogException(exception);
            var world = Math.Clamp(State.world, 0, Campaign.Worlds.Length - 1);
            SetCurrentLevel(State.prestige, world, Campaign.Worlds[world].Levels.Length - 1);
        }
    }

    /// <summary>Counts every mission before the world's last as won. The debug win that follows saves it.</summary>
    public static void SetDebugEndOfWorld()
    {
        while (Campaign.DoesNextLevelExist(State.world, State.mission))
        {
            State.mission++;
            State.missionsCompletedCount++;
        }
    }

    private static void AdvanceToNextMission()
    {
        if (Campaign.DoesNextLevelExist(State.world, State.mission))
        {
            SetCurrentLevel(State.prestige, State.world, State.mission + 1);
            return;
        }

        for (var world = State.world; Campaign.DoesNextWorldExist(world); world++)
        {
            if (!Campaign.GetWorld(world + 1).Hidden)
            {
                SetCurrentLevel(State.prestige, world + 1, 0);
                return;
            }
        }

        SetCurrentLevel(State.prestige + 1, FirstWorldAfterTutorial, 0);
    }

    private static void Book(MissionReward reward, int stars)
    {
        var wallet = CurrencyManager.Instance;
        wallet.AddCurrencyDrop(CurrencyType.SOFT, reward.SoftCurrency);
        wallet.AddCurrencyDrop(CurrencyType.EXPERIENCE, reward.Experience);
        wallet.AddCurrencyDrop(CurrencyType.HARD, reward.HardCurrency);
        wallet.AddCurrencyDrop(CurrencyType.STARS, stars);
        reward.Lootboxes.ForEach(RewardsManager.Instance.AddDroppedLootbox);
    }
}
