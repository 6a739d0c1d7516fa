namespace Tocklers.Game.Meta;

/// <summary>What missions pay, what lootboxes hold, and the saved queue of boxes that wait to be opened.</summary>
public sealed class RewardsManager : Singleton<RewardsManager>
{
    /// <summary>The seed that leaves the random generator as it is.</summary>
    public const int Unseeded = -1;

    private const int PassCards = 50;
    private const int PassHardCurrencyInsteadOfCards = 25;

    private List<LootboxDrop>? _dropsOverride;
    private bool _savedBoxesQueued;

    private static PlayerState State => SaveManager.Instance.GetSaveData();

    public void Init()
    {
        // Start-up can run again, and a box queued twice would be paid twice.
        if (!_savedBoxesQueued)
        {
            _savedBoxesQueued = true;
            var saved = State.bxs.Select(TocklerConfiguration.Instance.LootboxesConfiguration.FindBox);
            saved.OfType<Lootbox>().ToList().ForEach(QueueDroppedLootbox);
        }

        TocklerPassManager.Instance.Init();
    }

    public MissionReward GetMissionReward(float playTime) => GetReward(playTime, softFactor: Rng.Range(5, 20));

    public MissionReward GetMissionFailedReward(float playTime) => GetReward(playTime, softFactor: Rng.Range(1, 3));

    public void AddDroppedLootbox(Lootbox box)
    {
        State.bxs.Add(box.BoxId);
        SaveManager.Instance.Save();
        QueueDroppedLootbox(box);
    }

    public void QueueDroppedLootbox(Lootbox box) => MenuSceneController.AddMenuOpenAction(new MenuOpenAction(
        end => MenuSceneController.MenuInstance!.OpenLootbox(box, end), MenuOpenAction.LootboxPriority));

    /// <summary>To be called in the frame in which the box's content is granted.</summary>
    public void RemoveDroppedLootbox(Lootbox box)
    {
        State.bxs.Remove(box.BoxId);
        SaveManager.Instance.Save();
    }

    public bool HasQueuedBox() => State.bxs.Count > 0;

    /// <summary>Fixes the content of the next box, once.</summary>
    public void OverrideNextDrops(List<LootboxDrop> drops) => _dropsOverride = drops;

    /// <summary>The seed of the next opening. It is the same in every run, so an opening cut short is repeated exactly.</summary>
    public int GetNextLootboxSeed() => unchecked(State.bxesOpnd + GetStableHash(AccountManager.Instance.GetAccountOrCustomID()));

    /// <summary>The box's content, commonest first. Entries whose amount is 0 could have dropped but did not.</summary>
    public List<LootboxDrop> GetLootboxDrops(Lootbox box, int seed)
    {
        if (_dropsOverride is { } drops)
        {
            _dropsOverride = null;
            return drops;
        }

        if (seed != Unseeded)
        {
            Rng.Seed(seed);
        }

        return LootboxContent.Roll(box);
    }

    /// <summary>Cards of a character who can still use them, a locked one if possible; failing that, hard currency.</summary>
    public LootboxDrop GetTocklerPassCharacterReward(CharacterRarity rarity) =>
        CharacterDrops.GetCharacterForPass(rarity) is { } character
            ? new LootboxDrop { Character = character, Amount = PassCards }
            : new LootboxDrop { Currency = CurrencyType.HARD, Amount = PassHardCurrencyInsteadOfCards };

    private static MissionReward GetReward(float playTime, int softFactor) =>
        new(Experience: (int)(playTime / 5f + 5f), SoftCurrency: (int)(MathF.Sqrt(playTime) * softFactor));

    // The runtime's own string hash differs from process to process.
    private static int GetStableHash(string text)
    {
        const int start = 5381;
        const int mix = 1566083941;
        Span<int> lanes = [start, start];
        for (var i = 0; i < text.Length; i++)
        {
            lanes[i % 2] = unchecked(lanes[i % 2] * 33) ^ text[i];
        }

        return unchecked(lanes[0] + lanes[1] * mix);
    }
}
