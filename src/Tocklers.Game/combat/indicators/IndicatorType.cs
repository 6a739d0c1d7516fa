namespace Tocklers.Game.Combat;

/// <summary>The shape of an aiming indicator.</summary>
public enum IndicatorType
{
    Circle,
    Cone,
}
