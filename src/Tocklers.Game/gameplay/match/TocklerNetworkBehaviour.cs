namespace Tocklers.Game.Gameplay;

/// <summary>The base of every networked component of the game.</summary>
public abstract class TocklerNetworkBehaviour : NetworkBehaviour
{
    /// <summary>True both before the spawn and after the despawn.</summary>
    public bool IsDespawned { get; private set; } = true;

    protected static GameplayTimeController Clock => GameplayTimeController.Instance;

    public override void Spawned()
    {
        base.Spawned();
        IsDespawned = false;
    }

    public override void Despawned(NetworkRunner runner, bool hasState)
    {
        base.Despawned(runner, hasState);
        IsDespawned = true;
    }
}
