namespace Tocklers.Game.Meta;

/// <summary>A counted goal. The asset is authored; its progress is this run's copy of what the save holds.</summary>
public abstract class Quest : Asset
{
    [Authored] private LocalizedString _questDescription = null!;

    private bool _claimed;

    [Authored] public ushort QuestId { get; private set; }
    [Authored] public int MaxAmount { get; private set; }

    public int Progress { get; private set; }

    protected static EventsManager Events => EventsManager.Instance;

    public abstract void StartTracking();

    public abstract void StopTracking();

    /// <summary>Whether the player could complete it as things stand.</summary>
    public virtual bool IsEligible() => true;

    /// <summary>A number that is saved with the drawn quest, for a kind that has more to decide.</summary>
    public virtual int GenerateSeed() => Rng.Range(int.MinValue, int.MaxValue);

    public virtual void SetSeed(int seed)
    {
    }

    public void SetProgress(int progress) => Progress = progress;

    public void SetClaimed(bool claimed) => _claimed = claimed;

    public bool IsCompleted() => Progress >= MaxAmount;

    public bool IsClaimed() => _claimed;

    public string GetDescription() => _questDescription.With(GetDescriptionArguments()).Text;

    public void AddProgress(int amount)
    {
        if (!IsCompleted())
        {
            Progress += Math.Min(amount, MaxAmount - Progress);
            QuestsManager.Instance.SetQuestProgressDirty();
        }
    }

    protected virtual Dictionary<string, string> GetDescriptionArguments() => new() { ["amount"] = $"{MaxAmount}" };
}
