/*
 * Runs a master and a guest in one engine, joined by a MemoryLink, and compares an object on one
 * with its copy on the other. The test class is itself the rule set that both runners consult
 * about remote objects. Changes made on one side are checked on the other after FramesToArrive
 * steps. Both runners share one scene, so a search of the scene finds the lamps of both. Some
 * tests write raw messages to the guest's link, past its runner, to see how the master takes them.
 */
namespace Tocklers.Engine.Tests;

public sealed class SharedSessionTests : IDisposable, IRemoteObjectRules
{
    private const int FramesToArrive = 4;

    /// <summary>
    /// The three templates differ in how a remote spawn fares: lamp is allowed, bomb is networked
    /// but refused by MaySpawn, and rock has no NetworkObject.
    /// </summary>
    private readonly TestEngine _engine = new(
        ("lamp.yaml", "{ NetworkObject: {}, Lamp: {} }"),
        ("bomb.yaml", "{ NetworkObject: {}, Lamp: {} }"),
        ("rock.yaml", "BoxCollider: {}"));

    private readonly NetworkRunner _master = new SceneObject("Master").AddComponent<NetworkRunner>();
    private readonly NetworkRunner _guest = new SceneObject("Guest").AddComponent<NetworkRunner>();
    private readonly MemoryLink _guestLink;
    private int _masterLosses;

    public SharedSessionTests()
    {
        (var masterLink, _guestLink) = MemoryLink.Pair();
        _master.StartShared(masterLink, this);
        _guest.StartShared(_guestLink, this);
        _master.ConnectionLost += () => _masterLosses++;
    }

    /// <summary>
    /// Each message reaches the master as if from the guest. Ids 1 and 3 count as the guest's, 2
    /// and 4 as the master's. Several begin with a valid spawn of lamp 3, so that the fault comes
    /// only after something acceptable.
    /// </summary>
    public static TheoryData<string, byte[]> BadMessages => new()
    {
        { "cut short", [0, 3] },
        { "unknown entry", [.. SpawnOf(3, "lamp"), 9, 3] },
        { "state of the receiver's object", [1, 2, 1, 0, 0, 0, 0] },
        { "despawn of the receiver's object", [3, 2] },
        { "forbidden despawn", [3, 1] },
        { "spawn under the receiver's seat", SpawnOf(4, "lamp") },
        { "id used twice", [.. SpawnOf(3, "lamp"), .. SpawnOf(3, "lamp")] },
        { "unknown template", SpawnOf(3, "../secret") },
        { "template that is not networked", SpawnOf(3, "rock") },
        { "forbidden template", SpawnOf(3, "bomb") },
        { "unknown field", [.. SpawnOf(3, "lamp"), 1, 3, 8] },
        { "not a number", [.. SpawnOf(3, "lamp"), 1, 3, 1, .. BitConverter.GetBytes(float.NaN)] },
        { "state against the rules", [1, 1, 1, .. BitConverter.GetBytes(-1f)] },
        { "list over its capacity", [.. SpawnOf(3, "lamp"), 1, 3, 4, 3, 0, 0, 0, 0, 0, 0] },
        { "unknown call", [.. SpawnOf(3, "lamp"), 2, 3, 1] },
    };

    public void Dispose() => _engine.Dispose();

    bool IRemoteObjectRules.MaySpawn(NetworkObject template) => template.Name != "bomb";

    /// <summary>
    /// Id 1 is the lamp that the bad-message test spawns first, so only its despawn is forbidden.
    /// </summary>
    bool IRemoteObjectRules.MayDespawn(NetworkObject remote) => remote.Id.Raw != 1;

    /// <summary>
    /// Zero must pass, or a freshly spawned lamp without brightness would be refused.
    /// </summary>
    bool IRemoteObjectRules.HasSoundState(NetworkObject remote) => remote.RequireComponent<Lamp>().Brightness >= 0;

    [Fact]
    public void Objects_arrive_with_their_state_and_references_and_tick_on_both_peers()
    {
        var hall = Spawn(_master, "hall");
        var porch = Spawn(_master, "porch");
        hall.Neighbours.Add(porch);
        _engine.Step(FramesToArrive);

        var copy = CopyOf(hall);
        Assert.Equal(["spawned hall", "after"], copy.Story);
        // The reference must lead to the guest's own copy of porch, not to the master's object in
        // the same scene.
        Assert.Same(CopyOf(porch), Assert.Single(copy.Neighbours));
        Assert.False(copy.HasStateAuthority);
        Assert.True(copy.Ticks > 0);
    }

    [Fact]
    public void Only_the_owner_changes_an_object_and_only_changes_are_sent()
    {
        var lamp = Spawn(_master, "hall");
        lamp.Brightness = 2;
        _engine.Step(FramesToArrive);
        var copy = CopyOf(lamp);
        var sent = _master.BytesSent;

        // A write without authority shows at once when read back, but it is neither sent nor
        // rendered.
        copy.Brightness = 7;
        Assert.Equal(7, copy.Brightness);
        // Despawn and FlashAt must also do nothing here: the copy's story keeps its two entries
        // from spawning.
        _guest.Despawn(copy.Object);
        copy.FlashAt(null, 1);
        _engine.Run(2);
        // The master's byte count stands still for these two seconds, since nothing of its own has
        // changed.
        Assert.Equal((2, 2, sent), (lamp.Brightness, copy.LastRenderedBrightness, _master.BytesSent));
        Assert.Equal(2, copy.Story.Count);

        lamp.Brightness = 3;
        _engine.Step(FramesToArrive);
        Assert.Equal(3, copy.Brightness);
        // A float takes 4 bytes, so a limit of 8 leaves little room beyond the one changed value.
        Assert.InRange(_master.BytesSent - sent, 1, 8);
    }

    [Fact]
    public void A_remote_call_runs_at_once_on_its_sender_and_arrives_before_the_despawn()
    {
        var lamp = Spawn(_master, "hall");
        var theirs = Spawn(_guest, "shed");
        _engine.Step(FramesToArrive);
        var copy = CopyOf(lamp);

        // The argument is the master's copy of shed; the guest has to turn it back into its own
        // lamp to write the same label.
        lamp.FlashAt(CopyOf(theirs), 3);
        Assert.Equal("flash shed 3", lamp.Story[^1]);
        // Call and despawn go out without a step between them, so their order on arrival is what
        // is tested.
        _master.Despawn(lamp.Object);
        _engine.Step(FramesToArrive);

        Assert.Equal(["flash shed 3", "despawned"], copy.Story[^2..]);
    }

    [Theory]
    [MemberData(nameof(BadMessages))]
    public void A_bad_message_ends_the_connection_before_the_game_sees_any_of_it(string fault, byte[] message)
    {
        var own = Spawn(_master, "hall");
        own.Brightness = 2;
        // A valid spawn comes first and must be accepted, which ties the later loss to the bad
        // message alone.
        _guestLink.Send(SpawnOf(1, "lamp"));
        _engine.Step(FramesToArrive);
        Assert.Equal(0, _masterLosses);

        _guestLink.Send(message);
        _engine.Step(FramesToArrive);

        Assert.True(_masterLosses == 1, fault);
        Assert.Equal((true, 2), (own.Exists(), own.Brightness));
        // The three lamps are the master's own, its copy on the guest, and the master's copy of
        // lamp 1, still at 0. A lamp 3 from the valid start of a bad message would make a fourth.
        Assert.Equal([2, 0, 2], Scene.FindAll<Lamp>().Select(lamp => lamp.LastRenderedBrightness));
    }

    [Theory]
    [InlineData(true, 0.1f)]
    [InlineData(false, 31)]
    public void A_peer_that_leaves_or_falls_silent_is_lost_but_an_idle_one_is_not(bool saysGoodbye, float seconds)
    {
        // Longer than the 31 seconds of the silent case, so an idle peer must be told apart from a
        // silent one.
        _engine.Run(40);
        Assert.Equal(0, _masterLosses);

        _guest.Shutdown();
        // Set after the shutdown, so the link looks alive in the silent case and only the lack of
        // messages can give the guest away.
        _guestLink.IsConnected = !saysGoodbye;
        _engine.Run(seconds);

        Assert.Equal(1, _masterLosses);
    }

    /// <summary>
    /// Builds a spawn by hand: a zero, the id, the name's length, its letters as one byte each,
    /// then seven zero floats. For "lamp" that is 3 + 4 + 28 = 35 bytes.
    /// </summary>
    private static byte[] SpawnOf(byte id, string template) =>
        [0, id, (byte)template.Length, .. template.Select(letter => (byte)letter), .. new byte[7 * sizeof(float)]];

    /// <summary>
    /// The label is set before the spawn completes, so Spawned can already write it into the story.
    /// </summary>
    private static Lamp Spawn(NetworkRunner runner, string label) =>
        runner.Spawn(Content.Load<Lamp>("lamp"), beforeSpawn: spawned => spawned.RequireComponent<Lamp>().Label = label);

    private Lamp CopyOf(Lamp lamp)
    {
        Assert.True((lamp.Runner == _master ? _guest : _master).TryFind<Lamp>(lamp.Id, out var copy));
        return copy;
    }
}
