/*
 * Ties the NavAgent's enabled state to three facts: this peer has state authority, the entity is
 * alive and no rewind has switched it off. Wake fetches the agent and AfterSpawned sets its first
 * state. Later switches here go through SetNavigationAgentDisabled, which keeps the request in
 * Disabled and places a re-enabled agent on the mesh. The remaining overrides send the base
 * class's position writes and sync speeds through the agent.
 */
namespace Tocklers.Game.Gameplay;

/// <summary>Lets the navigation agent drive an object only on its owner's peer, while it lives and time runs forwards.</summary>
public abstract class MovementAgentController : TocklerNetworkTransform, IEntityStateChanged, IGameRewindStarted
{
    private const float SpawnRepairMetres = 5;

    public NavAgent Agent { get; private set; } = null!;

    public bool Disabled { get; private set; }

    public override void AfterSpawned()
    {
        base.AfterSpawned();
        Agent.Enabled = HasStateAuthority && !Disabled;
        if (Agent.Enabled)
        {
            RepairSpawnPosition();
        }
    }

    public override void Despawned(NetworkRunner runner, bool hasState)
    {
        base.Despawned(runner, hasState);
        SetNavigationAgentDisabled(true);
    }

    public virtual void EntityStateChanged(TocklerEntityController entity)
    {
        if (entity.State != EntityState.ALIVE)
        {
            SetNavigationAgentDisabled(true);
        }
        else if (!MatchClock.IsRewinding)
        {
            // An ALIVE change that arrives during a rewind matches neither branch, so the agent
            // stays as RewindStarted left it.
            SetNavigationAgentDisabled(false);
        }
    }

    public virtual void RewindStarted(float rewindTarget) => SetNavigationAgentDisabled(true);

    public void SetNavigationAgentDisabled(bool disabled)
    {
        Disabled = disabled;
        Agent.Enabled = !disabled && HasStateAuthority;
        if (!Agent.Enabled)
        {
            return;
        }

        Agent.Warp(Transform.Position);
        // The search has no distance limit here, unlike the 5 metres at spawn, so the nearest mesh
        // point is taken however far it lies. If none is found, the first warp stands.
        if (!Agent.IsOnNavMesh && NavMesh.TrySample(Transform.Position, float.PositiveInfinity, out var nearest))
        {
            Agent.Warp(nearest);
        }
    }

    public override void CopyPositionToEngine(Vector3 pos) => Agent.Warp(pos);

    public float AngularSpeed => Agent.AngularSpeed;

    public override float GetAngularSyncSpeed() => AngularSpeed;

    public override float GetLinearSyncSpeed() => Agent.Speed;

    protected override void Wake()
    {
        base.Wake();
        Agent = RequireComponent<NavAgent>();
    }

    private void RepairSpawnPosition()
    {
        Agent.Warp(Transform.Position);
        if (Agent.IsOnNavMesh)
        {
            return;
        }

        Log.Warning($"{Name} not on navmesh, moving");
        if (NavMesh.TrySample(Transform.Position, SpawnRepairMetres, out var nearest))
        {
            Log.Info($"{Name} moving to ({nearest.X:F2}, {nearest.Y:F2}, {nearest.Z:F2})");
            Agent.Warp(nearest);
        }
    }
}
