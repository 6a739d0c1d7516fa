namespace Tocklers.Game.Gameplay;

/// <summary>The way of one projectile, with the round times at which it left and landed.</summary>
public record struct Flight(Vector3 Start, Vector3 End, IAttackTarget? Target, float LaunchTime, float ImpactTime = float.MaxValue);
