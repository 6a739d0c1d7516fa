namespace Tocklers.Game.Gameplay;

/// <summary>Fills in its networked state before the entity spawns, on the spawning peer only.</summary>
public interface IEntityNetworkInit
{
    void EntityInitialiseNetworkState(TocklerEntityController entity, Player owner, short power);
}
