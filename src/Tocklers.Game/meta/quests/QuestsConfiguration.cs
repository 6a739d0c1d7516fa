namespace Tocklers.Game.Meta;

/// <summary>The pools from which quests are drawn.</summary>
public sealed class QuestsConfiguration : Asset
{
    [Authored] private List<Quest> _daily = [];
    [Authored] private List<Quest> _weekly = [];

    public IReadOnlyList<Quest> DailyQuests => _daily;

    public IReadOnlyList<Quest> WeeklyQuests => _weekly;

    /// <summary>
    /// Union drops duplicates, so a quest in both pools appears once.
    /// </summary>
    public IEnumerable<Quest> AllQuests => _daily.Union(_weekly);

    /// <summary>
    /// Searches the daily pool first, and gives null for an unknown id.
    /// </summary>
    public Quest? FindQuest(ushort id) => AllQuests.FirstOrDefault(quest => quest.QuestId == id);
}
