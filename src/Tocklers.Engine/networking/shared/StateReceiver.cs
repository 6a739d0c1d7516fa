/*
 * Applies a message in two stages, so that no spawn step, call or despawn runs for one with a
 * fault. Read sets fields and instantiates spawns at once, but only queues calls and despawns;
 * CheckState then puts the changed objects to the rules. On a fault, Apply reverts the fields,
 * discards the new objects and rethrows to the session. Otherwise the new values become the agreed
 * ones and TellGame runs what was queued. The four lists serve one Apply at a time.
 */
namespace Tocklers.Engine;

/// <summary>Applies the other peer's messages. The game hears of a message only once all of it has proved sound.</summary>
internal sealed class StateReceiver(NetworkRunner runner, IRemoteObjectRules rules)
{
    private const int MaxObjects = 1024;

    private readonly NetworkReader _reader = new(runner);
    private readonly List<NetworkObject> _spawned = [];
    private readonly List<NetworkObject> _changed = [];
    private readonly List<Action> _calls = [];
    private readonly List<NetworkObject> _despawned = [];
    private uint _newestId;

    public void Apply(ReadOnlyMemory<byte> message)
    {
        _spawned.Clear();
        _changed.Clear();
        _calls.Clear();
        _despawned.Clear();
        // Local writes to the other peer's objects have to go first, or Agree would take them up
        // together with the received values.
        UndoUnauthorisedWrites();
        try
        {
            Read(message);
            CheckState();
        }
        catch (InvalidDataException)
        {
            UndoUnauthorisedWrites();
            _spawned.ForEach(runner.Discard);
            throw;
        }

        // Has to come before TellGame: what a callback writes to these objects then stays unagreed
        // and can be undone.
        _changed.ForEach(static changed => changed.Layout.Agree());
        TellGame();
    }

    public void UndoUnauthorisedWrites()
    {
        foreach (var candidate in runner.Objects)
        {
            // This peer's own objects are skipped, because their unagreed values are the changes
            // still waiting to be sent.
            if (!candidate.HasStateAuthority)
            {
                candidate.Layout.RevertToAgreed();
            }
        }
    }

    private void Read(ReadOnlyMemory<byte> message)
    {
        _reader.Begin(message);
        while (!_reader.IsAtEnd)
        {
            ReadEntry(_reader.Read<EntryKind>(), _reader.ReadObjectId());
        }
    }

    private void ReadEntry(EntryKind kind, NetworkId id)
    {
        Require(id.Spawner != runner.LocalPeer, "not its own object");
        if (kind == EntryKind.Spawn)
        {
            ReadSpawn(id);
            return;
        }

        var target = runner.Find(id) ?? throw new InvalidDataException("unknown object");
        switch (kind)
        {
            case EntryKind.State:
                target.Layout.ReadFields(_reader);
                _changed.Add(target);
                break;
            case EntryKind.Call:
                // The arguments are decoded now, so that a fault in them still rejects the whole
                // message.
                _calls.Add(target.Layout.ReadCall(_reader));
                break;
            case EntryKind.Despawn:
                Require(rules.MayDespawn(target), "forbidden despawn");
                _despawned.Add(target);
                break;
            default:
                throw new InvalidDataException("unknown entry");
        }
    }

    private void ReadSpawn(NetworkId id)
    {
        // Ids from one peer rise by two with each spawn: the master's are 2, 4, 6 and the guest's
        // 3, 5, 7.
        Require(id.Raw > _newestId, "object id used twice");
        Require(runner.Objects.Count < MaxObjects, "too many objects");
        _newestId = id.Raw;

        var template = FindTemplate(_reader.ReadText());
        var spawned = template.Instantiate(_reader.ReadVector(), _reader.ReadRotation());

        // The peers change scene at different moments, and only its owner may end an object.
        spawned.SceneObject.KeepAcrossScenes();
        runner.Add(spawned, id, hasInputAuthority: false);
        _spawned.Add(spawned);
        // Listed even if no state entry follows, so that the values it starts with are checked and
        // agreed as well.
        _changed.Add(spawned);
    }

    private NetworkObject FindTemplate(string id)
    {
        try
        {
            var template = Content.Load<NetworkObject>(id);
            Require(rules.MaySpawn(template), "forbidden template");
            return template;
        }
        catch (ContentException)
        {
            throw new InvalidDataException("unknown template");
        }
    }

    private void CheckState()
    {
        foreach (var changed in _changed)
        {
            Require(rules.HasSoundState(changed), "unsound state");
        }
    }

    private void TellGame()
    {
        foreach (var spawned in _spawned)
        {
            spawned.RunSpawnSteps();
        }

        foreach (var call in _calls)
        {
            Log.Guard(call);
        }

        // Despawns come last, so that calls in the same message still find their object.
        foreach (var despawned in _despawned)
        {
            runner.Discard(despawned);
        }
    }

    private static void Require(bool condition, string fault)
    {
        if (!condition)
        {
            throw new InvalidDataException(fault);
        }
    }
}
