/*
 * Rearms the snapshot at each round start and offers it after the ticks, so the parts collected at
 * spawn record at most once a round.
 */
namespace Tocklers.Game.Gameplay;

/// <summary>Triggers the next-round snapshot of an entity's parts.</summary>
public class EntityRecorder : TocklerNetworkBehaviour, IEntitySpawned, IGameRoundStarted, IAfterAllTicks
{
    private readonly NextRoundSnapshot _snapshot = new();

    public void EntitySpawned(TocklerEntityController entity) => _snapshot.CollectParts(entity);

    public virtual void GameRoundStarted() => _snapshot.Rearm();

    public virtual void AfterAllTicks() => _snapshot.TakeIfDue();
}
