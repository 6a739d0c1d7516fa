namespace Tocklers.Game.Foundations;

/// <summary>How seldom a character or a lootbox turns up.</summary>
public enum CharacterRarity
{
    COMMON,
    RARE,
    EPIC,
    ULTRA,
}
