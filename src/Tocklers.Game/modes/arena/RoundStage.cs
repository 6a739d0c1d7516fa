namespace Tocklers.Game.Modes;

/// <summary>How far a round of the arena has come.</summary>
public enum RoundStage
{
    SELECT,
    PLAY,
    END,
}
