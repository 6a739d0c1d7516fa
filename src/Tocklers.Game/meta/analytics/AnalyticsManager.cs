/*
 * Reports game events to two services, SecondaryAnalyticsManager and CloudServicesManager, so that
 * callers name an event only once. Start subscribes to EventsManager, and the handlers turn each
 * event into a dictionary of strings for SendEvent, which passes it to both services. Other code
 * can also call SendEvent, AdImpression and DebugLog directly.
 */
using System.Globalization;

namespace Tocklers.Game.Meta;

/// <summary>Turns what happens in the game into events for both analytics services.</summary>
public sealed class AnalyticsManager : Singleton<AnalyticsManager>
{
    /// <summary>Reaching the manager is all it takes: it subscribes on its first frame.</summary>
    public void Initialise()
    {
    }

    /// <summary>
    /// Both services are handed the same dictionary object, one after the other, so neither may
    /// change it.
    /// </summary>
    public void SendEvent(string eventName, Dictionary<string, string> parameters)
    {
        SecondaryAnalyticsManager.Instance.SendEvent(eventName, parameters);
        CloudServicesManager.Instance.SendEvent(eventName, parameters);
    }

    /// <summary>
    /// Only the secondary service is told the rewarded placement; the cloud services get the
    /// impression alone.
    /// </summary>
    public void AdImpression(AdImpressionData impression, string? rewardedPlacement)
    {
        CloudServicesManager.Instance.AdImpression(impression);
        SecondaryAnalyticsManager.Instance.AdImpression(impression, rewardedPlacement);
    }

    /// <summary>Leaves a breadcrumb for the crash reports.</summary>
    public void DebugLog(string message) => CloudServicesManager.Instance.DebugLog(message);

    /// <summary>
    /// Events raised before this has run are not reported, because the handlers are attached only
    /// here.
    /// </summary>
    protected override void Start()
    {
        var events = EventsManager.Instance;
        events.MissionCompleted += MissionCompleted;
        events.OnMissionStart += MissionStarted;
        events.CharacterSelected += character => SendCharacterEvent("CharacterSelected", character);
        events.CharacterSelectionShown += character => SendCharacterEvent("CharacterSelectionShown", character);
        events.CharacterUsedMissionWin += character => SendCharacterEvent("CharacterUsedMissionWin", character);
        events.CharacterUpgraded += character => SendCharacterEvent("CharacterUpgraded", character);
    }

    /// <summary>
    /// The figures are read from the managers at the moment the mission starts, whereas
    /// MissionCompleted takes them from the event's own data.
    /// </summary>
    private void MissionStarted() => SendEvent("MissionStarted", new()
    {
        ["missionCount"] = Text(SaveManager.Instance.GetSaveData().missionsCompletedCount),
        ["winStreak"] = Text(MissionsManager.GetCurrentWinstreak()),
        ["prestige"] = Text(MissionsManager.GetCurrentPrestige()),
        ["missionWorldIndex"] = WorldIndexOf(MissionMatchController.MissionInstance?.MissionConfiguration),
    });

    private void MissionCompleted(MissionGameplayController.MissionCompletedData data) => SendEvent("MissionCompleted", new()
    {
        ["stars"] = Text(data.Stars),
        ["rounds"] = Text(data.Rounds),
        ["time"] = Text(data.Time),
        ["missionCount"] = Text(data.MissionCount),
        ["winStreak"] = Text(data.Winstreak),
        ["prestige"] = Text(data.Prestige),
        ["missionWorldIndex"] = WorldIndexOf(data.Mission),
    });

    private void SendCharacterEvent(string eventName, PlayerCharacter character) => SendEvent(eventName, new()
    {
        ["character"] = Text(character.CharacterId),
        ["characterName"] = character.Name,
    });

    /// <summary>
    /// The index is counted from one in the report: index 0 in a world named "Forest" gives
    /// "Forest_1". Without a mission or a world the value is an empty string, so the key is still
    /// sent.
    /// </summary>
    private static string WorldIndexOf(MissionConfiguration? mission) =>
        mission?.World is { } world ? $"{world.Name}_{mission.Index + 1}" : "";

    /// <summary>
    /// The invariant culture keeps 1.5 as "1.5" on a device whose language would write "1,5".
    /// </summary>
    private static string Text(IFormattable number) => number.ToString(null, CultureInfo.InvariantCulture);
}
