/*
 * Builds this peer's outgoing messages. Spawns, despawns and calls are queued as they happen, and
 * Compose writes them out and empties the queues. Field changes are not queued: Compose finds them
 * by comparing each owned object's fields with the values last agreed.
 */
namespace Tocklers.Engine;

/// <summary>Gathers what has happened to this peer's objects since the last message.</summary>
internal sealed class StateSender(NetworkRunner runner)
{
    private readonly NetworkWriter _message = new();
    private readonly NetworkWriter _calls = new();
    private readonly List<NetworkObject> _spawned = [];
    private readonly List<NetworkId> _despawned = [];

    public void Announce(NetworkObject spawned) => _spawned.Add(spawned);

    public void Withdraw(NetworkObject despawned)
    {
        if (despawned.HasStateAuthority)
        {
            // The id is kept instead of the object, which may be destroyed by the time the message
            // is composed.
            _despawned.Add(despawned.Id);
        }
    }

    /// <summary>
    /// The arguments must be written before another call begins, since all calls share one buffer.
    /// </summary>
    public NetworkWriter BeginCall(NetworkObject target, byte call)
    {
        _calls.BeginEntry(EntryKind.Call, target.Id);
        _calls.Write(call);
        return _calls;
    }

    /// <summary>All spawns come before any state, so that every reference in the state can be resolved.</summary>
    public ReadOnlySpan<byte> Compose()
    {
        _message.Clear();
        WriteSpawns();
        WriteState();
        _message.WriteBytes(_calls.Written);
        foreach (var id in _despawned)
        {
            _message.BeginEntry(EntryKind.Despawn, id);
        }

        _spawned.Clear();
        _calls.Clear();
        _despawned.Clear();
        // The span looks into the reused buffer, so it holds only until the next Compose.
        return _message.Written;
    }

    private void WriteSpawns()
    {
        foreach (var spawned in _spawned)
        {
            _message.BeginEntry(EntryKind.Spawn, spawned.Id);
            _message.WriteText(spawned.SceneObject.TemplateId!);
            _message.Write(spawned.Transform.Position);
            _message.Write(spawned.Transform.Rotation);
        }
    }

    private void WriteState()
    {
        foreach (var spawned in _spawned)
        {
            // The other peer starts from the template, so a new object sends all its fields.
            // Writing agrees them, which keeps the loop below from repeating them.
            WriteFields(spawned, spawned.Layout.AllFields);
        }

        foreach (var owned in runner.Objects)
        {
            if (owned.IsValid && owned.HasStateAuthority)
            {
                WriteFields(owned, owned.Layout.FindChangedFields());
            }
        }
    }

    private void WriteFields(NetworkObject owned, ulong fields)
    {
        if (fields != 0)
        {
            _message.BeginEntry(EntryKind.State, owned.Id);
            owned.Layout.WriteFields(_message, fields);
        }
    }
}
