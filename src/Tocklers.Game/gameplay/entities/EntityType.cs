namespace Tocklers.Game.Gameplay;

/// <summary>A tag for weapons and abilities that affect only some targets.</summary>
public enum EntityType
{
    ORGANIC = 0,
    MECHANICAL = 1,
}
