/*
 * Collects the behaviours below a spawned root, gives each an index and the shared layout, and
 * runs their callbacks. The runner calls Attach first and RunSpawnSteps later, which makes the
 * object live; Detach ends both states. Frame steps come through RunOnEnabled, while spawn and
 * despawn callbacks reach disabled behaviours too.
 */
namespace Tocklers.Engine;

/// <summary>Sits on the root of whatever a <see cref="NetworkRunner"/> spawns, and ties its behaviours together.</summary>
public sealed class NetworkObject : Component
{
    private NetworkRunner? _runner;

    public NetworkRunner Runner => _runner ?? throw new InvalidOperationException($"{Name} has not been spawned.");

    public NetworkId Id { get; private set; }

    /// <summary>True from the before-spawn callback until the despawn.</summary>
    public bool IsValid { get; private set; }

    public bool HasStateAuthority { get; private set; }

    public bool HasInputAuthority { get; private set; }

    internal NetworkBehaviour[] Behaviours { get; private set; } = [];

    internal NetworkLayout Layout { get; } = new();

    /// <summary>True once the spawn steps have run, so that the object takes part in frames.</summary>
    internal bool IsLive { get; private set; }

    internal void Attach(NetworkRunner runner, NetworkId id, bool hasInputAuthority)
    {
        _runner = runner;
        Id = id;
        IsValid = true;
        // On the guest, seat 1, id 5 is odd and so its own, while id 4 belongs to the master.
        HasStateAuthority = id.Spawner == runner.LocalPeer;
        HasInputAuthority = hasInputAuthority;
        // Inactive children count as well, so that the indices do not depend on what happens to be
        // switched on.
        Behaviours = [.. GetComponentsInChildren<NetworkBehaviour>(includeInactive: true)];
        for (var index = 0; index < Behaviours.Length; index++)
        {
            Behaviours[index].Attach(this, (byte)index, Layout);
        }
    }

    internal void RunSpawnSteps()
    {
        IsLive = true;
        RunOnAll(static behaviour => behaviour.Spawned());
        RunOnAll(static behaviour => behaviour.AfterSpawned());
    }

    internal void RunOnEnabled(Action<NetworkBehaviour> step)
    {
        foreach (var behaviour in Behaviours)
        {
            // Tested anew for each behaviour, since an earlier one may have despawned the object
            // during this step.
            if (IsLive && behaviour.IsActiveAndEnabled)
            {
                Log.Guard(behaviour, step);
            }
        }
    }

    internal void Detach()
    {
        // An object that is removed before its spawn steps ran gets no Despawned callback.
        var wasLive = IsLive;
        IsValid = false;
        IsLive = false;
        if (wasLive)
        {
            RunOnAll(static behaviour => behaviour.Despawned(behaviour.Runner, hasState: true));
        }
    }

    protected override void OnDestroy() => _runner?.Remove(this);

    private void RunOnAll(Action<NetworkBehaviour> step)
    {
        foreach (var behaviour in Behaviours)
        {
            Log.Guard(behaviour, step);
        }
    }
}
