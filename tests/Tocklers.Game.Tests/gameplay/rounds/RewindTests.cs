/*
 * Plays a round in a Playground, changes something after a fixed target time, rewinds, and checks
 * that the world is back as it stood at that time. The main theory takes its scenarios from the
 * Stories table: each story supplies the change and the numbers to observe, and the theory
 * supplies the timing. The other tests cover what one snapshot cannot show, namely a character who
 * joined after the target, a death within a frame or two of the target, and a patrol. Those on the
 * latecomer and the patrol start a second round after the rewind and compare it with the first.
 */
namespace Tocklers.Game.Tests;

public sealed class RewindTests
{
    /// <summary>
    /// Seconds on the playground's clock. The rewind has to land on this value exactly, as the main
    /// theory compares it with the clock without tolerance.
    /// </summary>
    private const float Target = 2f;
    /// <summary>
    /// Lies 0.02 s past the target, so that a story's change happens after the moment that was
    /// observed and the rewind has to undo it.
    /// </summary>
    private const float JustAfterTarget = Target + 0.02f;

    /// <summary>For each kind of thing on the time line: what happens to it after the rewind's target, and how it is observed.</summary>
    private static readonly Dictionary<string, Story> Stories = new()
    {
        ["health and shield"] = new(
            Before: play => Wound(play, shield: 12f),
            After: play => Wound(play, shield: 3f),
            play => [play.Guard.HealthController.Health, play.Guard.HealthController.Shield]),
        ["death"] = new(
            Before: null,
            After: play => play.Guard.Kill(),
            play => [(int)play.Guard.EntityState, play.Guard.HealthLost(), play.Guard.Hitbox.RequireComponent<Collider>().Enabled
                ? 1
                : 0]),
        ["death in the last frame"] = new(
            Before: null,
            After: play => play.RunTo(8f),
            play => [(int)play.Guard.EntityState, play.Guard.HealthLost()],
            LastMoment: play => play.Guard.Kill()),
        ["patrol"] = new(Before: null, After: play => play.RunTo(4f), play => Coordinates(play.Walker.Transform), Tolerance: 0.15f),
        ["place of death"] = new(
            Before: null,
            After: KillWalkerOnItsWay,
            play => Coordinates(play.Walker.Transform),
            Tolerance: 0.15f),
        ["debris"] = new(
            Before: play => play.Guard.Kill(),
            After: play => play.RunTo(4f),
            play => [.. play.Guard.GetComponentsInChildren<BodyPartController>().SelectMany(part => Coordinates(part.Transform))],
            Tolerance: 0.2f),
        ["orbs"] = new(Before: null, After: play => play.Guard.Kill(), _ => [Scene.FindAll<EnergyPickupController>().Count]),
        ["chest"] = new(
            Before: null,
            After: play => play.Steer(1f, 0f, until: 6f),
            _ => [Playground.Chest.Opened ? 1 : 0, Scene.FindAll<DroppedObjectController>().Count]),
        ["summon"] = new(
            Before: null,
            After: play => play.Game.LiveCharacter!.ActiveAbility!.AbilityClicked(),
            play => [play.Game.Mission.AttackTargets.Count]),
        ["speed modifier"] = new(
            Before: play => play.Walker.MovementController!.AddSpeedModifier(0.5f, 1f, "slowed"),
            After: play => play.RunTo(5f),
            play => [play.Walker.MovementController!.Speed]),
    };

    /// <summary>
    /// Gives each story twice, once rewound soon after its change and once as a long round, so a
    /// new entry in Stories is tested both ways without further work.
    /// </summary>
    public static TheoryData<string, bool> Cases
    {
        get
        {
            var cases = new TheoryData<string, bool>();
            foreach (var name in Stories.Keys)
            {
                cases.Add(name, false);
                cases.Add(name, true);
            }

            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_rewind_puts_things_back_as_they_were_at_its_target(string thing, bool longRound)
    {
        var story = Stories[thing];
        using var play = new Playground();
        play.Game.StartRound(Playground.Sprocket);
        play.RunTo(Target - 0.4f);
        // Runs at 1.6 s, which leaves 0.4 s for the preparation to settle before the observation
        // at 2 s.
        story.Before?.Invoke(play);
        play.RunTo(Target);
        var atTarget = story.Observe(play);

        play.RunTo(JustAfterTarget);
        story.After(play);
        // Lets the change come through before it is observed. LastMoment follows without another
        // step, so its change is still fresh when the rewind begins.
        play.Game.Step(2);
        story.LastMoment?.Invoke(play);
        // Proves that the story did change what it observes. Without this, a change with no effect
        // would let the comparison after the rewind pass for nothing.
        Assert.NotEqual(atTarget, story.Observe(play));

        // A long rewind is still fast when it arrives, and so jumps over its last moments.
        if (longRound && story.LastMoment is null)
        {
            // Stories with a LastMoment stay out of this, since playing on would put many frames
            // behind a change that must be the last thing before the rewind.
            play.RunTo(40f);
        }

        // Set only now, so that it bears on the rewind and not on the play before it.
        play.UnevenFrames = longRound;
        play.Rewind();

        Assert.Equal(Target, Playground.Now);
        // Compares number by number, so the tolerance holds for each coordinate and not for the
        // distance. With 0.15, an expected 3.0 accepts 3.1, while the default of 0 demands the
        // exact value.
        Assert.Equal(atTarget, story.Observe(play), (expected, actual) => MathF.Abs(expected - actual) <= story.Tolerance);
    }

    [Fact]
    public void A_latecomer_leaves_in_the_rewind_and_returns_on_time()
    {
        using var play = new Playground();
        play.Game.StartRound(Playground.Pip);
        play.RunTo(6f);
        var mission = play.Game.Mission;
        var place = new Vector3(0f, 0f, 14f);
        var shieldBearer = Content.Load<PlayerCharacter>("characters/buckler");
        var latecomer = mission.SpawnCharacter(play.Guard.Owner, shieldBearer, CharacterType.AI, place, power: 1);
        // Read before the damage, because the returning latecomer must have this full shield
        // again.
        var shield = latecomer.HealthController.Shield;
        play.Game.Step();
        // Goes 10 beyond the shield so that the wound reaches health too, and both have to be
        // whole on the return.
        latecomer.ApplyDamage(play.Walker, shield + 10f);
        play.RunTo(30f);

        play.Rewind();
        // The rewind ended at 2 s, so the second round approaches the spawn time of 6 s from
        // there. At 5.9 s the latecomer must still be absent.
        play.Game.StartRound(Playground.Pip);
        play.RunTo(5.9f);
        Assert.Equal(EntityState.UNSPAWNED, latecomer.State);

        // The 0.2 s run from 5.9 s to 6.1 s and so bracket the moment of the first arrival; a
        // return that is clearly late fails here.
        play.Game.RunUntil(() => latecomer.State == EntityState.ALIVE, seconds: 0.2f);
        Assert.Equal((0f, shield), (latecomer.HealthLost(), latecomer.HealthController.Shield));
        Assert.InRange(Vector3.Distance(place, latecomer.Position), 0f, 0.1f);
    }

    [Theory]
    [InlineData(-2)]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void A_death_on_the_very_edge_of_the_next_round_is_kept_or_undone_whole(int framesAfterEdge)
    {
        using var play = new Playground();
        play.Game.StartRound(Playground.Pip);
        play.RunTo(Target + framesAfterEdge / (float)GameDriver.FramesPerSecond);
        // Taken from the clock that was reached and not from the parameter. The edge itself
        // belongs to the undone side: a death at exactly 2 s is taken back, one a frame earlier
        // stays.
        var isUndone = Playground.Now >= Target;
        play.Guard.Kill();
        play.Guard.DispatchState();
        play.RunTo(5f);

        play.Rewind();

        Assert.Equal(isUndone, play.Guard.State == EntityState.ALIVE);
        // The weapon must agree with the state, so a guard who is alive with a disabled weapon, or
        // dead with a working one, counts as half undone.
        Assert.Equal(!isUndone, play.Guard.WeaponController!.Disabled);
    }

    [Fact]
    public void A_patrol_walks_on_as_it_did_before_the_rewind()
    {
        using var play = new Playground();
        play.Game.StartRound(Playground.Pip);
        play.RunTo(12f);
        var firstTime = play.Walker.Position;
        // Plays beyond the compared moment, so that the rewind has to pass back over 12 s before
        // the second round reaches it again.
        play.RunTo(20f);

        play.Rewind();
        play.Game.StartRound(Playground.Pip);
        play.RunTo(12f);

        Assert.InRange(Vector3.Distance(firstTime, play.Walker.Position), 0f, 0.3f);
    }

    /// <summary>
    /// Deals 5 more than the current shield so that health changes as well, then sets the shield.
    /// The order matters: the damage is worked out from the shield still in place, and the final
    /// value must not be eaten by it.
    /// </summary>
    private static void Wound(Playground play, float shield)
    {
        play.Guard.ApplyDamage(play.Walker, play.Guard.HealthController.Shield + 5f);
        play.Guard.HealthController.SetShield(shield);
    }

    /// <summary>
    /// Waits until 3 s so that the walker has left its place at the target before it dies; killed
    /// at once, it would give nearly the same coordinates.
    /// </summary>
    private static void KillWalkerOnItsWay(Playground play)
    {
        play.RunTo(3f);
        play.Walker.Kill();
    }

    private static float[] Coordinates(Transform transform) => [transform.Position.X, transform.Position.Y, transform.Position.Z];

    /// <summary>
    /// Before may be null when nothing needs preparing. Observe is called at the target, after the
    /// change and after the rewind, and must return its numbers in the same order each time, as
    /// they are compared by position.
    /// </summary>
    private sealed record Story(
        Action<Playground>? Before,
        Action<Playground> After,
        Func<Playground, float[]> Observe,
        Action<Playground>? LastMoment = null,
        float Tolerance = 0f);
}
