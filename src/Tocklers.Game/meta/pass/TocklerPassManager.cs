namespace Tocklers.Game.Meta;

/// <summary>The season pass: a ladder that stars climb by themselves, with a free and a gold reward on every step.</summary>
public sealed class TocklerPassManager : Singleton<TocklerPassManager>
{
    private const int FirstStepPrice = 8;
    private const int FreeVideoWindowMinutes = 60;
    private const double ExpiryMarginSeconds = 0.5;
    private const int MinSteps = 6;

    private static PlayerState State => SaveManager.Instance.GetSaveData();

    private static RemoteConfigManager Remote => RemoteConfigManager.Instance;

    // The minute in which the season ends: never 0, which is a save without a purchase, and different for every season.
    private static int SeasonMark => (int)(State.pssExpTm / TimeSpan.TicksPerMinute);

    private static bool FreeVideoWindowEnded => State.lastGoldenFreeRewardedMinStamp < State.ptMins;

    public void Init()
    {
        CheckExpiry();
        EventsManager.Instance.OnCurrencyChanged -= CheckStepUpgrade;
        EventsManager.Instance.OnCurrencyChanged += CheckStepUpgrade;
        CheckStepUpgrade();
    }

    public bool IsUnlocked() =>
        MissionsManager.GetCurrentMissionCount() >= Remote.GetIntValue(RemoteConfigManager.TOCKLER_PASS_MIN_MISSIONS);

    public TocklerPassData GetPassData()
    {
        CheckExpiry();
        return State.TocklerPass!;
    }

    /// <summary>How many steps have been bought this season.</summary>
    public int GetCurrentStep()
    {
        CheckExpiry();
        return State.pssIdx;
    }

    /// <summary>The index of the next free reward to take.</summary>
    public int GetCurrentUnclaimedStep()
    {
        CheckExpiry();
        return State.pssClt;
    }

    public int GetTocklerPassTotalSteps() => Remote.GetIntValue(RemoteConfigManager.TOCKLER_PASS_STEPS);

    public TimeSpan GetTocklerPassDuration() => TimeSpan.FromDays(Remote.GetIntValue(RemoteConfigManager.TOCKLER_PASS_DURATION));

    public int GetCurrentPoints() => CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.STARS);

    public int GetCurrentStepPrice() =>
        GetCurrentStep() == 0 ? FirstStepPrice : Remote.GetIntValue(RemoteConfigManager.TOCKLER_PASS_STEP_PRICE);

    public int GetCollectedSteps(bool gold) => gold ? State.pssGlClt : State.pssClt;

    /// <summary>Negative once the season is over.</summary>
    public TimeSpan GetTimeToReset() =>
        State.pssExpTm <= 0 ? TimeSpan.Zero : TimeSpan.FromTicks(State.pssExpTm - BackendManager.Instance.GetSafeTime().ToFileTimeUtc());

    public bool HasReward()
    {
        var step = GetCurrentStep();
        return GetCollectedSteps(gold: false) < step || (HasGoldPass() && GetCollectedSteps(gold: true) < step);
    }

    /// <summary>How many of the track's rewards are within reach, taken or not.</summary>
    public int GetClaimableSteps(bool gold)
    {
        if (gold)
        {
            return HasGoldPass() ? State.pssIdx : 0;
        }

        // The menu tutorial has the player take the first reward, whether or not its step is bought yet.
        return TutorialManager.Instance.GetTutorialStage() == TutorialStage.PASS ? Math.Max(1, State.pssIdx) : State.pssIdx;
    }

    /// <summary>Marks the track's untaken rewards up to step <paramref name="index"/> as taken.</summary>
    /// <returns>Those rewards in order, for the caller to grant at once.</returns>
    public List<TocklerRewardData> ClaimReward(bool gold, int index)
    {
        var steps = GetPassData().St.Take(Math.Min(index + 1, GetClaimableSteps(gold))).Skip(GetCollectedSteps(gold));
        var rewards = steps.Select(step => gold ? step.RwG : step.Rw).ToList();
        ref var collected = ref gold ? ref State.pssGlClt : ref State.pssClt;
        collected += rewards.Count;
        SaveManager.Instance.Save();
        EventsManager.Instance.OnCurrencyChanged?.Invoke();
        return rewards;
    }

    /// <summary>True from the purchase to the end of that season.</summary>
    public bool HasGoldPass()
    {
        CheckExpiry();
        return State.pssGld == SeasonMark;
    }

    public void UnlockGoldPass()
    {
        CheckExpiry();
        State.pssGld = SeasonMark;
        SaveManager.Instance.Save();
        EventsManager.Instance.TocklerPassGoldenStatusChange?.Invoke();
    }

    public bool HasFreeGoldenVideos() =>
        FreeVideoWindowEnded || State.goldenFreeRewardedsDone < Remote.GetIntValue(RemoteConfigManager.GOLDEN_PASS_MAX_VIDEOS_PER_HOUR);

    public void FreeGoldenVideoFinished()
    {
        if (FreeVideoWindowEnded)
        {
            State.lastGoldenFreeRewardedMinStamp = State.ptMins + FreeVideoWindowMinutes;
            State.goldenFreeRewardedsDone = 0;
        }

        State.goldenFreeRewardedsDone++;
    }

    public void CheckExpiry()
    {
        if (GetTimeToReset().TotalSeconds <= ExpiryMarginSeconds || State.TocklerPass is not { St.Count: >= MinSteps })
        {
            StartSeason();
        }
    }

    public void CheckStepUpgrade()
    {
        while (GetCurrentStep() < GetTocklerPassTotalSteps() && GetCurrentPoints() >= GetCurrentStepPrice())
        {
            // Spending comes back into this method, which must then see the next step and its price.
            var price = GetCurrentStepPrice();
            State.pssIdx++;
            CurrencyManager.Instance.SpendCurrency(CurrencyType.STARS, price);
        }
    }

    private void StartSeason()
    {
        State.pssExpTm = (BackendManager.Instance.GetSafeTime() + GetTocklerPassDuration()).ToFileTimeUtc();
        State.pssIdx = 0;
        State.pssClt = 0;
        State.pssGlClt = 0;

        // Stars that have yet to land were just won, and belong to the new season.
        State.pssPnts = CurrencyManager.Instance.GetToDropOrDropping(CurrencyType.STARS);
        State.TocklerPass = TocklerPassLadder.GenerateTocklerPassData(GetTocklerPassTotalSteps());
        SaveManager.Instance.Save();
        BackendManager.Instance.BackupSave();
    }
}
