namespace Tocklers.Game.Gameplay;

/// <summary>Who steers a character: a participant in this round, the recording of an earlier round, or the level.</summary>
public enum CharacterType
{
    PLAYER = 0,
    CLONE = 1,
    AI = 2,
}
