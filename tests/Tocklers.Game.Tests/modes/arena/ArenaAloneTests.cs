/*
 * Plays the arena against the computer, which takes the second seat when no other player comes.
 * The constructor brings the game to the menu, and EnterArena forces a layout, starts the search
 * and waits for the first round. From there the tests check how a round ends, whether the layouts
 * are fair, and when chests pay. Two further tests pin down the delay before the arena opens and
 * the random numbers a chest uses up as it spawns.
 */
namespace Tocklers.Game.Tests;

public sealed class ArenaAloneTests : IDisposable
{
    private readonly GameDriver _game = new();
    private readonly ArenaBot _bot;

    public ArenaAloneTests()
    {
        _bot = new ArenaBot(_game);
        _bot.EnterMenu();
    }

    private static ArenaGameplayController Arena => ArenaBot.Arena;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_computer_takes_the_empty_seat_and_hunts_down_a_player_who_stands_still()
    {
        EnterArena(layout: 0);
        // The player neither fights nor moves, so the round can end only through the rival.
        _game.StartRound(Yard.Pip).MakeHarmless();
        var energy = Arena.LocalPlayer.Energy;
        _bot.RequireOwnSideAtBottom();

        _game.RunUntil(() => Arena.RoundIndex == 2);
        _game.Step(2);

        // The finished round pays 5 energy, and the clock must stand at zero until a new pick
        // starts round 2.
        Assert.Equal((energy + 5, 0f), (Arena.LocalPlayer.Energy, MatchClock.RoundTime));
        // Both fighters of round 1 are back as living clones, and no one has been picked for round
        // 2 yet.
        Assert.All(Arena.Characters, clone => Assert.Equal((CharacterType.CLONE, EntityState.ALIVE), (clone.CharacterType, clone.State)));
        Assert.Equal(2, Arena.Characters.Count);

        _bot.Leave();
        _game.Run(1f);
        // Inactive objects count too, so one that was merely hidden on leaving fails the test.
        Assert.Empty(Scene.FindAll<NetworkObject>(includeInactive: true));
        Assert.Equal(1f, Time.Scale);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Every_layout_is_the_same_from_both_sides_and_all_of_it_can_be_reached(int layout)
    {
        EnterArena(layout);
        var arena = ArenaSceneController.ArenaInstance!.Layout;
        var path = new List<Vector2>();

        // Negating a point turns it half way round the centre, so (3, -8) needs a twin at (-3, 8).
        // A chest in the very centre is its own twin.
        Assert.All(NavMesh.Vertices, corner => Assert.True(NavMesh.TrySample(-corner, 0.1f, out _), $"{corner} has no twin"));
        Assert.All(arena.Chests, chest =>
            Assert.Contains(arena.Chests, twin => twin.Position == -chest.Position && twin.RoundUnlock == chest.RoundUnlock));
        // The spawn point shifts with the round, so the places for rounds 1 to 15 are all tried.
        var spawns = Enumerable.Range(1, 15).Select(round => arena.Spawn2.Position + ModeGameplayController.GetRoundSpawnOffset(round));
        Assert.All(spawns.Concat(arena.Chests.Select(chest => chest.Position)), place =>
        {
            NavMesh.FindPath(arena.Spawn1.Position, place, path);
            // The end of the path shows how far a walk really gets; stopping short of the place
            // means that it is cut off.
            Assert.True(Vector2.Distance(path[^1], place.XZ) < 0.01f, $"{place} is out of reach");
        });
    }

    [Fact]
    public void A_chest_pays_its_sole_holder_once_in_every_round_and_shows_its_true_state()
    {
        EnterArena(layout: 0);
        var chest = Scene.Find<ArenaChestController>()!;
        var (me, rival) = StartRoundAt(chest);
        var energy = Arena.LocalPlayer.Energy;
        // With both players at the chest it has no sole holder, so it must still be shut after 14
        // seconds.
        Teleport(rival, chest.Transform.Position);
        _game.RunUntil(() => MatchClock.RoundTime > 14);
        Assert.False(chest.Opened);

        Teleport(rival, Arena.GetEnemyPlayerSpawnPoint().Position);
        _game.Run(6f);
        Assert.Equal((energy + 5, "Open"), (Arena.LocalPlayer.Energy, LookOf(chest)));

        me.Kill();
        _game.RunUntil(() => Arena.RoundIndex == 2);
        StartRoundAt(chest);
        _game.RunUntil(() => MatchClock.RoundTime > 11.8f);
        // Of these 10, the chest paid 5 in round 1 and the end of that round 5. The chest is
        // closed again and has yet to pay the 5 that make 15.
        Assert.Equal((energy + 10, "Closed"), (Arena.LocalPlayer.Energy, LookOf(chest)));
        _game.RunUntil(() => Arena.LocalPlayer.Energy == energy + 15, seconds: 6f);
    }

    // Without a fresh start the jump would be measured as speed, and the character would skid on.
    private static void Teleport(CharacterController character, Vector3 position)
    {
        character.MovementController!.Agent.Warp(position);
        character.MovementController.CharacterSpawned(character);
    }

    /// <summary>
    /// Assert.Single also fails when both looks are active or neither is, so a chest can't pass
    /// while showing two states.
    /// </summary>
    private static string LookOf(ArenaChestController chest) =>
        Assert.Single(chest.Transform.Children, part => part.Name is "Open" or "Closed" && part.SceneObject.ActiveSelf).Name;

    /// <summary>
    /// Starts a round with the player on the chest. Clones of earlier rounds are made harmless too,
    /// and the rival's AI is switched off so that it stays where a test puts it.
    /// </summary>
    private (CharacterController Me, CharacterController Rival) StartRoundAt(ArenaChestController chest)
    {
        var me = _game.StartRound(Yard.Pip);
        Arena.Characters.ForEach(character => character.MakeHarmless());
        var rival = Arena.EnemyPlayer.CurrentCharacter!;
        rival.AIController!.ForceDisableAiController();
        Teleport(me, chest.Transform.Position);
        return (me, rival);
    }

    [Fact]
    public void The_arena_opens_a_tenth_of_a_second_and_the_load_delay_after_the_computer_is_seated()
    {
        _bot.StartSearch();
        _game.RunUntil(() => ArenaGameplayController.ArenaInstance is { PlayersJoined: 2 }, 30f, "the computer's seat");
        var seated = Time.RealTime;
        var cancel = MenuSceneController.MenuInstance!.MatchmakingPanel.CancelButton;

        _game.RunUntil(() => !cancel.ActiveSelf, 5f, "the curtain");

        // A tenth of a second is the fixed wait; the load delay and a few frames make up the rest.
        Assert.InRange(Time.RealTime - seated, 0.58, 0.65);
    }

    [Fact]
    public void A_chest_seeds_the_global_generator_from_its_network_id_when_it_spawns()
    {
        EnterArena(layout: 0);
        var chest = Scene.Find<ArenaChestController>()!;
        // Replays what Spawned should do to the global generator: seed it with id plus 3771, then
        // draw once. The next values agree only if seed and number of draws both match.
        var expected = new RandomGenerator((int)chest.Object.Id.Raw + 3771);
        expected.Range(0.2f, 0.22f);
        // The chest already spawned once with the scene, so another seed is set to rule out a
        // match left over from then.
        Rng.Seed(12345);

        chest.Spawned();

        Assert.Equal(expected.Value, Rng.Value);
    }

    private void EnterArena(int layout)
    {
        var layouts = TocklerConfiguration.Instance.ArenaConfiguration.Layouts;
        // With the same layout in all places, it doesn't matter which one the game picks. This
        // must happen before the search starts.
        Array.Fill(layouts, layouts[layout]);
        _bot.StartSearch();
        _bot.WaitForFirstRound();
    }
}
