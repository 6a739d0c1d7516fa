namespace Tocklers.Game.Gameplay;

/// <summary>Hears each change of its entity's health and shield. The delta is old minus new, so a loss is positive.</summary>
public interface IEntityHealthChanged
{
    void HealthChanged(HealthController healthController, float delta);

    void ShieldChanged(HealthController healthController, float delta);
}
