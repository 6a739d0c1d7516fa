namespace Tocklers.Game.Gameplay;

/// <summary>Learns its entity once that has spawned, on every peer.</summary>
public interface IEntitySpawned
{
    void EntitySpawned(TocklerEntityController entity);
}
