using System.Diagnostics.CodeAnalysis;

namespace Tocklers.Engine;

/// <summary>A session, alone or shared with one other peer: spawns networked objects and ticks them.</summary>
public sealed class NetworkRunner : Component
{
    public const int TickRate = 60;

    private const double TickSeconds = 1.0 / TickRate;
    private const int MaxTicksPerFrame = 8;

    // Without it, frames of one tick's length would now and then run no tick and then two, by rounding alone.
    private const double TickSlackSeconds = 0.002;

    private readonly List<NetworkObject> _objects = [];
    private readonly Dictionary<NetworkId, NetworkObject> _objectsById = [];
    private SharedSession? _session;
    private uint _spawnCount;
    private double _untickedSeconds;

    /// <summary>Raised when a shared session ends for any reason but <see cref="Shutdown"/>.</summary>
    public event Action? ConnectionLost;

    public bool IsRunning { get; private set; }

    public bool IsSinglePlayer => _session is null;

    public PeerId LocalPeer { get; private set; }

    public bool IsMaster => LocalPeer == PeerId.Master;

    /// <summary>Stops the ticks of a single-player session. A shared one cannot wait for one peer.</summary>
    public bool Paused { get; set; }

    public int Tick { get; private set; }

    /// <summary>The length of a tick in unscaled seconds.</summary>
    public float DeltaTime => (float)TickSeconds;

    public long BytesSent => _session?.BytesSent ?? 0;

    internal List<NetworkObject> Objects => _objects;

    public void StartSinglePlayer() => Begin(PeerId.Master, session: null);

    public void StartShared(IPeerLink link, IRemoteObjectRules rules) =>
        Begin(link.IsMaster ? PeerId.Master : PeerId.Guest, new SharedSession(this, link, rules));

    /// <summary>Leaves the session and despawns every object, newest first.</summary>
    public void Shutdown()
    {
        if (!IsRunning)
        {
            return;
        }

        IsRunning = false;
        _session?.Close();
        for (var index = _objects.Count - 1; index >= 0; index--)
        {
            Discard(_objects[index]);
        }
    }

    public T Spawn<T>(
        T template,
        Vector3? position = null,
        Quaternion? rotation = null,
        PeerId? inputAuthority = null,
        Action<NetworkObject>? beforeSpawn = null)
        where T : Component
    {
        if (!IsRunning)
        {
            throw new InvalidOperationException($"Can not spawn {template.Name}: the session is not running.");
        }

        var instance = template.Instantiate(position ?? template.Transform.Position, rotation ?? template.Transform.Rotation);
        var spawned = instance.RequireComponent<NetworkObject>();
        Add(spawned, NetworkId.Of(++_spawnCount, LocalPeer), inputAuthority == LocalPeer);
        _session?.Announce(spawned);
        beforeSpawn?.Invoke(spawned);
        spawned.RunSpawnSteps();
        return instance;
    }

    /// <summary>Removes one of this peer's objects from the session; the other peer's are left alone.</summary>
    public void Despawn(NetworkObject target)
    {
        if (target.HasStateAuthority)
        {
            Discard(target);
        }
    }

    public bool TryFind<T>(NetworkBehaviourId id, [NotNullWhen(true)] out T? behaviour)
        where T : class
    {
        behaviour = Find(id.Object) is { } owner && id.Index < owner.Behaviours.Length ? owner.Behaviours[id.Index] as T : null;
        return behaviour is not null;
    }

    internal NetworkObject? Find(NetworkId id) => _objectsById.GetValueOrDefault(id);

    internal NetworkWriter? BeginCall(NetworkObject target, byte call) => _session?.BeginCall(target, call);

    internal void Add(NetworkObject spawned, NetworkId id, bool hasInputAuthority)
    {
        spawned.Attach(this, id, hasInputAuthority);
        _objects.Add(spawned);
        _objectsById.Add(id, spawned);
    }

    /// <summary>The list itself is tidied between frames, because steps despawn objects while it is being walked.</summary>
    internal void Remove(NetworkObject target)
    {
        if (_objectsById.Remove(target.Id))
        {
            _session?.Withdraw(target);
            target.Detach();
        }
    }

    internal void Discard(NetworkObject target)
    {
        Remove(target);
        if (target.Exists())
        {
            target.SceneObject.Destroy();
        }
    }

    internal void ReportConnectionLost() => ConnectionLost?.Invoke();

    internal void BeginFrame()
    {
        _objects.RemoveAll(static candidate => !candidate.IsValid);
        _session?.Receive();
        RunStep(static behaviour => (behaviour as IBeforeUpdate)?.BeforeUpdate());
        RunTicks();
        RunStep(static behaviour => (behaviour as IAfterAllTicks)?.AfterAllTicks());
    }

    internal void EndFrame()
    {
        _session?.UndoUnauthorisedWrites();
        RunStep(static behaviour => behaviour.Render());
        _session?.Send();
    }

    protected override void OnDestroy() => Shutdown();

    private bool TicksAreHeld => Paused && IsSinglePlayer;

    private void Begin(PeerId seat, SharedSession? session)
    {
        LocalPeer = seat;
        _session = session;
        IsRunning = true;
        NetworkLoop.Add(this);
    }

    private void RunTicks()
    {
        _untickedSeconds = Math.Min(_untickedSeconds + Time.UnscaledDeltaTime, MaxTicksPerFrame * TickSeconds);
        while (_untickedSeconds >= TickSeconds - TickSlackSeconds)
        {
            _untickedSeconds -= TickSeconds;
            if (!TicksAreHeld)
            {
                Tick++;
                RunStep(static behaviour => behaviour.Tick());
            }
        }
    }

    private void RunStep(Action<NetworkBehaviour> step)
    {
        // Objects spawned by this step join in from the next one.
        var count = _objects.Count;
        for (var index = 0; index < count; index++)
        {
            _objects[index].RunOnEnabled(step);
        }
    }
}
