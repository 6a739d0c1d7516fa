/*
 * Checks that a character, once its live round is over, repeats it as a clone: same path, same
 * casts, same death. The same object is first played live and then, after a rewind, replayed while
 * a new character is played, so the tests keep the one reference through all rounds. What the live
 * round did is noted frame by frame, as positions or in a Diary, and compared with the replay at
 * equal clock times. Other tests set up the awkward moments: round edges, a standing clock, early
 * deaths and the world origin.
 */
namespace Tocklers.Game.Tests;

public sealed class CloneTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clone_walks_its_run_in_every_later_round(bool unevenFrames)
    {
        using var play = new Playground { UnevenFrames = unevenFrames };
        var hero = play.Game.StartRound(Playground.Pip);
        var seen = new List<PositionRecord>();
        // Both values are taken before the first frame, so that Watch can tell whether that frame
        // brought a tick and when it began.
        var ticksSeen = hero.Runner.Tick;
        var frameStart = Playground.Now;

        // A frame moves the character before its clock advances, and only a frame with a tick is recorded.
        void Watch()
        {
            if (hero.Runner.Tick > ticksSeen)
            {
                seen.Add(new PositionRecord(frameStart, hero.Position, 0f));
            }

            (ticksSeen, frameStart) = (hero.Runner.Tick, Playground.Now);
        }

        play.Steer(1f, 1f, until: 4f, Watch);
        play.Steer(-1f, 0.2f, until: 6f, Watch);
        play.Steer(0.3f, -1f, until: 7f, Watch);
        play.Steer(1f, 0.5f, until: 8.5f, Watch);
        play.Steer(0f, 0f, until: 9f, Watch);
        // Guards against a hero that hardly moved, whose clone would match the path without
        // proving anything.
        Assert.True(seen.Max(sample => sample.Position.Length()) > 5f);

        for (var round = 2; round <= 4; round++)
        {
            play.Rewind();
            // Checked in the paused start too, where the rewind alone has placed the clone.
            AssertOnPath(hero, seen);
            play.Game.StartRound(Playground.Pip);
            // Runs a second beyond the recording, so the clone must also stay at its last place.
            // The live character is steered elsewhere, to show that its input does not reach the
            // clone.
            play.Steer(-1f, 0f, until: 10f, () => AssertOnPath(hero, seen));
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_clone_casts_and_dies_when_the_live_character_did(bool unevenFrames)
    {
        using var play = new Playground { UnevenFrames = unevenFrames };
        var hero = play.Game.StartRound(Playground.Mortimer);
        hero.ActiveAbility!.SetCooldown(1.5f);
        var live = new Diary(hero);
        // The ability is clicked after each frame, but the cooldown lets a cast through only every
        // 1.5 s. The idle stretch from 3 to 7 s must show up as a gap in the replay.
        play.RunTo(3f, () => live.NoteAfter(hero.ActiveAbility.AbilityClicked));
        play.RunTo(7f, () => live.NoteAfter(null));
        play.RunTo(12f, () => live.NoteAfter(hero.ActiveAbility.AbilityClicked));
        hero.Kill();
        live.NoteAfter(null);
        // Two casts before 3 s, four between 7 and 12 s, and the death.
        Assert.Equal(7, live.Events.Count);

        for (var round = 2; round <= 5; round++)
        {
            // The death ends the round by itself, so the test waits for the next one instead of
            // starting a rewind.
            play.Game.RunUntil(() => play.Game.Mission.RoundIndex == round && Playground.Clock.IsPaused());
            var start = Playground.Now;
            // Created after the rewind, so that its first values are those of the round's start
            // and the rewind itself adds no events.
            var clone = new Diary(hero);
            play.Game.RunUntil(() => play.Game.Offer.SceneObject.ActiveSelf);
            play.Game.Offer.SceneObject.SetActive(false);
            play.Game.Mission.LocalCharacterSelected(Content.Load<PlayerCharacter>("characters/pip"));
            play.Game.Step();
            play.RunTo(13f, () => clone.NoteAfter(null));

            // Later rounds start later on the clock, and what happened before the start is not
            // replayed.
            var expected = live.Events.FindAll(happened => happened.Time >= start);
            // Compared before the times, because Zip silently drops the surplus of the longer
            // list.
            Assert.Equal(expected.Select(happened => happened.What), clone.Events.Select(happened => happened.What));
            Assert.All(expected.Zip(clone.Events), pair => Assert.Equal(pair.First.Time, pair.Second.Time, unevenFrames
                ? 0.2f
                : 0.07f));
            // Ends this round, which brings on the rewind that the next pass waits for.
            play.Game.Mission.KillPlayer();
        }
    }

    /// <summary>
    /// The next round starts at 2 s. The cast falls one frame before, on, or one frame after that
    /// moment, where it could be both kept from before and replayed.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    public void A_cast_on_the_very_edge_of_the_next_round_happens_once(int framesAfterEdge)
    {
        using var play = new Playground();
        var hero = play.Game.StartRound(Playground.Sprocket);
        // Without the cast to float the integer division would give 0 for one frame, and all three
        // cases would be the same.
        play.RunTo(2f + framesAfterEdge / (float)GameDriver.FramesPerSecond);
        hero.ActiveAbility!.AbilityClicked();
        play.RunTo(5f);

        play.Rewind();
        play.Game.StartRound(Playground.Pip);

        // Exactly one turret may stand: none would mean a lost cast, two a repeated one.
        Assert.Single(play.Game.Mission.AttackTargets.OfType<SubCharacterController>(), turret => turret.IsActiveAttackTarget());
        Assert.Equal(1, hero.ActiveAbility.UsedCount);
    }

    [Fact]
    public void A_clone_that_fell_early_is_not_raised_by_the_death_of_its_live_round()
    {
        using var play = new Playground();
        var hero = play.Game.StartRound(Playground.Pip);
        play.RunTo(8f);
        hero.Kill();

        // Told of its death at once, the run ends with the health it had just before.
        hero.DispatchState();
        play.Game.RunUntil(Playground.Clock.IsRewinding);
        play.Game.StartRound(Playground.Pip);
        hero.Kill();
        // Passes 8 s, when the recorded death comes up for a clone that is already dead and must
        // not give it back its health.
        play.RunTo(10f);

        play.Rewind();

        Assert.Equal(EntityState.DEAD, hero.State);
    }

    [Fact]
    public void A_clone_that_died_unhurt_has_its_full_health_after_the_rewind()
    {
        using var play = new Playground();
        var hero = play.Game.StartRound(Playground.Pip);
        play.RunTo(4.5f);
        // Leaves 1 health, so that the run holds a wound as well as the death half a second later.
        hero.ApplyDamage(play.Guard, hero.HealthController.Health - 1f);
        play.RunTo(5f);
        hero.Kill();
        play.Game.RunUntil(Playground.Clock.IsRewinding);
        play.Game.StartRound(Playground.Pip);
        play.RunTo(6f);
        Assert.Equal(EntityState.DEAD, hero.State);

        // This rewind goes back to before the damage at 4.5 s, so both the death and the wound
        // must be undone.
        play.Rewind();

        Assert.Equal((EntityState.ALIVE, 0f), (hero.State, hero.HealthLost()));
    }

    [Theory]
    [InlineData(true, 0.25f)]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0.25f)]
    [InlineData(false, 0.8f)]
    public void A_replayed_turn_blends_the_two_facings_as_rotations(bool rewinding, float share)
    {
        using var play = new Playground();
        var hero = play.Game.StartRound(Playground.Pip);
        var (from, to) = (new PositionRecord(4f, Vector3.Zero, 10f), new PositionRecord(5f, Vector3.UnitX, 130f));

        if (rewinding)
        {
            // Backwards, the later record is applied and the earlier one is its partner. A share
            // of 0.25 means 4.75 s, a quarter of the way back, so x is 0.75.
            to.ApplyRecordRewinding(hero, 5f - share, from);
        }
        else
        {
            from.ApplyPositionRecordWithRotation(hero, 4f + share, to);
        }

        // The expected angle comes from Quaternion.Lerp rather than from mixing 10 and 130
        // degrees, as a blend of rotations need not turn evenly.
        var (later, earlier) = (Quaternion.Euler(0f, 130f, 0f), Quaternion.Euler(0f, 10f, 0f));
        var expected = rewinding ? Quaternion.Lerp(later, earlier, share) : Quaternion.Lerp(earlier, later, share);
        Assert.Equal(expected.EulerAngles.Y, hero.Transform.EulerAngles.Y, 0.01f);
        Assert.Equal(rewinding ? 1f - share : share, hero.Position.X, 1e-5f);
    }

    [Fact]
    public void A_hit_taken_in_the_moment_of_the_spawn_is_undone_by_a_rewind_to_that_moment()
    {
        using var play = new Playground();
        var hero = play.Game.StartRound(Playground.Pip);

        // The clock stands while the ticks go on, as at the end of a slow-down.
        Playground.Clock.SetTimeScale(0f);
        // These ticks, and the two after the hit, share one clock time, so the health before and
        // after the hit cannot be told apart by time alone.
        play.Game.Step(2);
        hero.ApplyDamage(play.Guard, 10f);
        play.Game.Step(2);
        Playground.Clock.SetTimeScale(1f);
        play.RunTo(3f);

        play.Game.Mission.StartRewind(hero.SpawnedTime);
        play.Game.RunUntil(() => play.Game.Mission.RoundIndex == 2);

        Assert.Equal(0f, hero.HealthLost());
    }

    [Fact]
    public void A_character_standing_on_the_world_origin_is_sampled_on_every_tick()
    {
        using var play = new Playground();
        var hero = play.Game.StartRound(Playground.Pip);
        // Zero is also the default value of a position, so the recorder must not take it for a
        // missing one.
        hero.Transform.Position = Vector3.Zero;
        play.Game.Step();
        var samples = hero.Recorder.PositionRecords.Count;
        var ticks = hero.Runner.Tick;

        // Held there against the ground's height, which the walk would otherwise keep it at.
        for (var frame = 0; frame < 30; frame++)
        {
            hero.Transform.Position = Vector3.Zero;
            play.Game.Step();
        }

        // One sample per tick is the rule. Ticks are counted rather than frames, because a frame
        // need not bring one.
        Assert.Equal(hero.Runner.Tick - ticks, hero.Recorder.PositionRecords.Count - samples);
    }

    /// <summary>
    /// Expects the clone on the straight line between the two samples around the current time, or
    /// at the last sample once the recording is over. With samples at 4.00 and 4.02 s, a clock at
    /// 4.005 s gives a quarter of the way. The list must be in order of time, and the clock must be
    /// past its first sample, or the index before it is -1.
    /// </summary>
    private static void AssertOnPath(CharacterController clone, List<PositionRecord> seen)
    {
        var next = seen.FindIndex(sample => sample.Time >= Playground.Now);
        var expected = next < 0 ? seen[^1].Position : Vector3.Lerp(
            seen[next - 1].Position, seen[next].Position, Maths.InverseLerp(seen[next - 1].Time, seen[next].Time, Playground.Now));

        Assert.InRange(Vector3.Distance(expected, clone.Position), 0f, 0.002f);
    }

    /// <summary>
    /// Notes casts and changes of state by comparing the character with how it was at the last
    /// call. It has to be called after each frame, since several casts between two calls become one
    /// event. A use count that falls adds nothing and simply becomes the new base. The character
    /// must have an active ability.
    /// </summary>
    private sealed class Diary(CharacterController character)
    {
        private int _casts = character.ActiveAbility!.UsedCount;
        private EntityState _state = character.State;

        public List<(string What, float Time)> Events { get; } = [];

        public void NoteAfter(Action? act)
        {
            // Acts before comparing, so that a cast made by the action itself is noted at the
            // current time and not a frame later.
            act?.Invoke();
            if (character.ActiveAbility!.UsedCount > _casts)
            {
                Events.Add(("cast", Playground.Now));
            }

            if (character.State != _state)
            {
                Events.Add((character.State.ToString(), Playground.Now));
            }

            (_casts, _state) = (character.ActiveAbility.UsedCount, character.State);
        }
    }
}
