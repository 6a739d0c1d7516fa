namespace Tocklers.Game.Foundations;

/// <summary>What the player is busy with.</summary>
public enum PlayerActivity
{
    SPLASH,
    MISSION,
    MENU,
    SHOWROOM,
}
