/*
 * Replaces the current match host with a new one for the requested mode, made as a child of this
 * singleton.
 */
namespace Tocklers.Game.Modes;

/// <summary>Creates the one match object, which carries a mode's host across scene changes.</summary>
public sealed class MatchManager : Singleton<MatchManager>
{
    private BaseMatchController? _currentMatch;

    public BaseMatchController? CurrentMatch => _currentMatch.OrNull();

    public void StartMatch(MatchType type)
    {
        // The old host is destroyed at once, before its successor is created, so two never run
        // side by side. An unknown type therefore throws with the old match already gone.
        CurrentMatch?.SceneObject.DestroyNow();
        _currentMatch = type switch
        {
            MatchType.MISSION => CreateMatch<MissionMatchController>("MissionMatch"),
            MatchType.MULTIPLAYER => CreateMatch<ArenaMatchController>("MultiplayerMatch"),
            MatchType.SHOWROOM => CreateMatch<ShowroomMatchController>("ShowroomMatch"),
            _ => throw new NotImplementedException($"Unknown match type {type}"),
        };
    }

    private T CreateMatch<T>(string name)
        where T : BaseMatchController, new()
    {
        return new SceneObject(name, Transform).AddComponent<T>();
    }
}
