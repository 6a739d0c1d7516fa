namespace Tocklers.Game.Combat;

/// <summary>Which of several valid targets a weapon prefers.</summary>
public enum TargetingType
{
    CLOSEST = 0,
    OLDEST = 1,
}
