namespace Tocklers.Game.Gameplay;

/// <summary>Hears each new state of its entity, the first one included, in the frame in which this peer sees it.</summary>
public interface IEntityStateChanged
{
    void EntityStateChanged(TocklerEntityController entity);
}
