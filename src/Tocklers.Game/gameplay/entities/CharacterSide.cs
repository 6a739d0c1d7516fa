namespace Tocklers.Game.Gameplay;

/// <summary>Friend or foe, as seen from the peer that asks.</summary>
public enum CharacterSide
{
    PLAYER = 0,
    ENEMY = 1,
}
