/*
 * Gives QuestsManager a view of the saved quests in which one index stands for one quest across
 * ids, seeds, progress and claims. The record holds the save's own lists, not copies, so Add and
 * Store change the save directly. Find or Clear supplies the record, and Restore and Store then
 * match quests by id.
 */
namespace Tocklers.Game.Meta;

/// <summary>The four parallel lists in which the save holds the daily or the weekly quests.</summary>
internal sealed record SavedQuests(List<ushort> Ids, List<int> Seeds, List<ushort> Progress, List<bool> Claimed)
{
    /// <summary>Null when a list is missing or they differ in length.</summary>
    public static SavedQuests? Find(PlayerState state, bool daily) => daily
        ? Join(state.dailyQuests, state.dailyQuestsSeeds, state.dailyQuestsProgress, state.dailyQuestsClaimed)
        : Join(state.weeklyQuests, state.weeklyQuestsSeeds, state.weeklyQuestsProgress, state.weeklyQuestsClaimed);

    public static SavedQuests Clear(PlayerState state, bool daily)
    {
        // The save and the returned record share these new lists, so quests that the caller adds
        // land in the save.
        var empty = new SavedQuests([], [], [], []);
        if (daily)
        {
            (state.dailyQuests, state.dailyQuestsSeeds, state.dailyQuestsProgress, state.dailyQuestsClaimed) = empty;
            state.questsDailyCompletionClaimed = false;
        }
        else
        {
            (state.weeklyQuests, state.weeklyQuestsSeeds, state.weeklyQuestsProgress, state.weeklyQuestsClaimed) = empty;
            state.questsWeeklyCompletionClaimed = false;
        }

        return empty;
    }

    public void Add(Quest quest)
    {
        Ids.Add(quest.QuestId);
        Seeds.Add(quest.GenerateSeed());
        Progress.Add(0);
        Claimed.Add(false);
    }

    public void Restore(Quest quest)
    {
        // The id must be in the list, because an index of -1 would make the reads below throw.
        var entry = Ids.IndexOf(quest.QuestId);
        quest.SetProgress(Progress[entry]);
        quest.SetClaimed(Claimed[entry]);
        quest.SetSeed(Seeds[entry]);
    }

    public void Store(Quest quest)
    {
        var entry = Ids.IndexOf(quest.QuestId);
        if (entry >= 0)
        {
            // Progress above 65535 is held at 65535 instead of wrapping round to a small number.
            Progress[entry] = ushort.CreateSaturating(quest.Progress);
            Claimed[entry] = quest.IsClaimed();
        }
    }

    /// <summary>
    /// Four empty lists pass, so a draw that found no eligible quest still counts as valid.
    /// </summary>
    private static SavedQuests? Join(List<ushort>? ids, List<int>? seeds, List<ushort>? progress, List<bool>? claimed) =>
        ids is not null && seeds?.Count == ids.Count && progress?.Count == ids.Count && claimed?.Count == ids.Count
            ? new SavedQuests(ids, seeds, progress, claimed)
            : null;
}
