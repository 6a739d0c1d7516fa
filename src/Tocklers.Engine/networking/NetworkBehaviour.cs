using System.Diagnostics.CodeAnalysis;

namespace Tocklers.Engine;

/// <summary>A component of a networked object: it may hold networked properties, and it ticks on both peers.</summary>
public abstract class NetworkBehaviour : Component
{
    private NetworkObject? _object;

    public NetworkObject Object => _object ?? throw new InvalidOperationException($"{GetType().Name} has not been spawned.");

    public NetworkRunner Runner => Object.Runner;

    public NetworkBehaviourId Id { get; private set; }

    public bool HasStateAuthority => _object is { HasStateAuthority: true };

    public bool HasInputAuthority => _object is { HasInputAuthority: true };

    public virtual void Spawned()
    {
    }

    /// <summary>Runs once every behaviour of the object has had <see cref="Spawned"/>.</summary>
    public virtual void AfterSpawned()
    {
    }

    public virtual void Tick()
    {
    }

    /// <summary>Runs once a frame, also in a pause: the place to notice that networked values have changed.</summary>
    public virtual void Render()
    {
    }

    public virtual void Despawned(NetworkRunner runner, bool hasState)
    {
    }

    internal void Attach(NetworkObject owner, byte index, NetworkLayout layout)
    {
        _object = owner;
        Id = new NetworkBehaviourId(owner.Id, index);
        Describe(layout);
    }

    /// <summary>Lists the networked properties and remote calls. The source generator writes the overrides.</summary>
    protected virtual void Describe(NetworkLayout layout)
    {
    }

    protected void RequireSpawned(string property)
    {
        // Before a component wakes, only the content loader and instantiation touch it, to give it its start values.
        if (_object is null && HasWoken)
        {
            ThrowUnspawned(property);
        }
    }

    // Apart from the check above, so that the check is small enough to be inlined into every networked property.
    [DoesNotReturn]
    private static void ThrowUnspawned(string property) => throw new InvalidOperationException(
        $"Error when accessing {property}. Networked properties can only be accessed when Spawned() has been called.");

    protected bool MayCall(string call)
    {
        if (!HasStateAuthority)
        {
            Log.Warning($"This peer may not send {call}.");
        }

        return HasStateAuthority;
    }

    /// <summary>Where to write the call's arguments; null when there is nobody to send them to.</summary>
    protected NetworkWriter? BeginCall(byte call) => Runner.BeginCall(Object, call);
}
