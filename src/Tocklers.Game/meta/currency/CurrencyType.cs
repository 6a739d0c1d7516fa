namespace Tocklers.Game.Meta;

/// <summary>What can be earned and spent. The numbers are stored in saves.</summary>
public enum CurrencyType
{
    HARD = 1,
    SOFT = 2,
    EXPERIENCE = 3,
    STARS = 4,

    /// <summary>Lives only within a match.</summary>
    ENERGY = 5,
    NONE = 63,
}
