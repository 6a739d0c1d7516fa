namespace Tocklers.Game.Modes;

/// <summary>How far a mission has come.</summary>
public enum MissionStage
{
    INIT = 0,
    PREVIEW = 1,
    PLAY = 2,
    COMPLETED = 3,
    WIN = 4,
    FAIL = 5,
}
