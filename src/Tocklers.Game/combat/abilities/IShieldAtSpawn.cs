namespace Tocklers.Game.Combat;

/// <summary>An ability that gives its character a shield when it spawns, so that its card can count it in.</summary>
public interface IShieldAtSpawn
{
    /// <summary>The shield at power 1.</summary>
    float ShieldAmount { get; }
}
