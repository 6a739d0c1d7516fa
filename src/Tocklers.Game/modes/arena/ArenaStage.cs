namespace Tocklers.Game.Modes;

/// <summary>How far an arena match has come. Its rounds go on until a player leaves, so it never reaches its end.</summary>
public enum ArenaStage
{
    INIT,
    PREVIEW,
    PLAY,
    END,
}
