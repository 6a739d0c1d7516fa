namespace Tocklers.Game.Modes;

/// <summary>The play modes.</summary>
public enum MatchType
{
    MISSION = 0,
    MULTIPLAYER = 1,
    SHOWROOM = 2,
}
