/*
 * Checks weapons and the fight rules around them: firing rhythm, reach, targets, magazines,
 * healing and the way shots replay in a rewind. Most tests build a Fight, choose a character with
 * Play or Watch, run to a round time and then compare health lost or the weapon's target.
 * DamageUntil both runs the fight on and returns the damage of that stretch, so its calls have to
 * stay in order; a negative result means healing.
 */
namespace Tocklers.Game.Tests;

public sealed class WeaponTests
{
    [Fact]
    public void Pausing_does_not_shorten_the_wait_between_shots()
    {
        using var fight = new Fight();
        var hush = fight.Play("hush");

        while (Sparring.RoundTime < 6f)
        {
            // Each turn plays 0.4 s and pauses for 2 s. A wait that ran on during the pause would
            // allow more shots than the four or five hits that the range accepts.
            fight.Game.Run(0.4f);
            GameplayTimeController.Instance.Pause(true);
            fight.Game.Run(2f);
            GameplayTimeController.Instance.Pause(false);
        }

        Assert.InRange(fight.Enemy.HealthLost() / hush.WeaponController!.GetProjectileDamage(), 3.9f, 5.1f);
    }

    [Fact]
    public void A_pause_in_which_the_ticks_go_on_neither_drains_a_beam_nor_feeds_an_aura()
    {
        using var fight = new Fight("patch");
        var prism = fight.Play("prism");
        fight.RunTo(2.5f);
        // Health has to be missing, or the healer's aura would have nothing to restore and its
        // part of the check would prove nothing.
        fight.Enemy.ApplyDamage(prism, 100f);
        fight.Enemy.SetDamagePerSecond(10f, scaleWithPower: false);
        fight.Game.Step();
        var lost = fight.Enemy.HealthLost();

        // As in the arena, where the other peer is still playing.
        GameplayTimeController.Instance.Pause(true);
        prism.Runner.Paused = false;
        fight.Game.Run(4f);
        Assert.Equal(lost, fight.Enemy.HealthLost());

        GameplayTimeController.Instance.Pause(false);
        // Damage after the pause shows that the beam can hurt the enemy here, so the equal figures
        // above come from the pause.
        Assert.True(fight.DamageUntil(3.2f) > 0f);
    }

    [Theory]
    [InlineData("prism", 5f, false)]
    [InlineData("kettle", 4f, false)]
    [InlineData("tumble", 2.8f, true)]
    [InlineData("hush", 14f, true)]
    public void An_attack_that_spans_the_rewind_target_carries_on_in_the_next_round(string name, float metres, bool casts)
    {
        using var fight = new Fight(metres: metres);
        fight.Play(name);
        fight.RunTo(1.6f);
        if (casts)
        {
            fight.Game.Press(Key.Space);
        }

        fight.RunTo(2f);
        float dealtLive = fight.DamageUntil(4f);
        fight.RunTo(4.3f);
        fight.Fall();
        fight.Game.RunUntil(() => !Sparring.IsRewinding);
        // The enemy may still lack health after the rewind; taking that off leaves just what is
        // lost up to 4 s in the new round, to set against the live damage from 2 s to 4 s.
        float lostAtStart = fight.Enemy.HealthLost();

        fight.Watch();
        fight.RunTo(4f);

        Assert.True(dealtLive > 0f);
        Assert.InRange((fight.Enemy.HealthLost() - lostAtStart) / dealtLive, 0.8f, 1.2f);
    }

    [Fact]
    public void A_sweep_that_could_not_happen_is_not_made_up_for()
    {
        using var fight = new Fight(metres: 4f);
        BaseWeaponController steam = fight.Play("kettle").WeaponController!;
        fight.Game.Step();
        steam.Disable();
        fight.Game.Run(3f);

        steam.Enable();

        // One and a half intervals hold exactly one sweep. Any made up for the 3 s while disabled
        // would add to the damage.
        Assert.Equal(steam.GetProjectileDamage(), fight.DamageUntil(Sparring.RoundTime + (steam.Interval * 1.5f)), 0.01f);
    }

    [Theory]
    [InlineData("pip", false)]
    [InlineData("mortimer", true)]
    public void Only_a_lobbed_shot_gets_over_a_wall(string name, bool hits)
    {
        using var fight = new Fight(metres: 7f, nearRow: "= = = = = = =");
        fight.Play(name);

        Assert.Equal(hits, fight.DamageUntil(5f) > 0f);
    }

    [Fact]
    public void The_player_aims_at_the_nearest_enemy_and_a_sentry_keeps_to_the_oldest()
    {
        using var fight = new Fight("sentry", metres: 9.5f, farRow: ". i_. . . . .");
        var sentry = fight.Enemy;
        var first = fight.Watch();
        fight.RunTo(8f);
        fight.Fall();

        var second = fight.Watch();
        fight.Game.WalkUpTo(second, sentry);
        fight.Game.TiltStick(Vector2.UnitY);
        fight.Game.Run(0.7f);

        Assert.Same(sentry, second.WeaponController!.AttackTarget);
        Assert.Same(first, sentry.RequireComponent<TurretWeaponController>().AttackTarget);
    }

    [Fact]
    public void The_live_character_reaches_no_farther_than_its_clone_will()
    {
        using var fight = new Fight(metres: 8.2f);
        BaseWeaponController corkGun = fight.Play("pip").WeaponController!;

        Assert.Equal(0f, fight.DamageUntil(4f));
        // The enemy is held as a target at 8.2 m although nothing hits it, so aiming and reaching
        // are judged apart.
        Assert.Same(fight.Enemy, corkGun.AttackTarget);
    }

    /// <summary>
    /// The two directions are 180 degrees apart, which is within 350. Comparing cosines alone would
    /// refuse them, since cos 180° = -1 lies below cos 350° ≈ 0.98.
    /// </summary>
    [Fact]
    public void A_tolerance_of_more_than_half_a_turn_allows_every_direction() =>
        Assert.True(CombatRules.IsWithinAngle(Vector3.Forward, Vector3.Back, degrees: 350f));

    [Fact]
    public void A_magazine_reloads_when_empty_and_refills_in_a_pause()
    {
        var magazine = new Magazine(capacity: 2, reloadSeconds: 1f);

        magazine.DeductAmmo(10f);
        Assert.True(magazine.IsReadyAt(11f));
        // One second has passed since the shot at 10, so the magazine is full again and this shot
        // leaves one for 11.2. That one empties it, and the reload of 1 s ends at 12.2, between
        // the last two checks.
        magazine.DeductAmmo(11f);
        Assert.True(magazine.IsReadyAt(11.2f));
        magazine.DeductAmmo(11.2f);

        Assert.False(magazine.IsReadyAt(12.1f));
        Assert.True(magazine.IsReadyAt(12.3f));
    }

    [Fact]
    public void A_healer_mends_an_earlier_run_beyond_her_aura()
    {
        using var fight = new Fight(metres: 12f);
        var patient = fight.Watch();
        fight.Game.WalkUpTo(patient, fight.Enemy);
        fight.RunTo(12f);
        fight.Fall();
        var patch = fight.Play("patch");
        fight.RunTo(5f);

        patient.ApplyDamage(fight.Enemy, 1000f);

        Assert.True(patch.RenderedDistanceTo(patient) > 4.5f);
        // Healing counts as negative damage: between 5 s and 8 s the patient must regain more than
        // two seconds' worth of the healer's DamagePerSecond.
        Assert.True(fight.DamageUntil(8f, patient) < -patch.DamagePerSecond * 2f);
    }

    [Fact]
    public void A_healer_takes_her_mark_off_a_friend_who_needs_her_no_more()
    {
        using var fight = new Fight(metres: 12f);
        var patient = fight.Watch();
        fight.RunTo(12f);
        fight.Fall();
        fight.Play("patch");
        var mark = patient.EntityIndicator!.Transform.Find("Target Ring")!.SceneObject;

        patient.ApplyDamage(fight.Enemy, 20f);
        // The mark has to appear first, or its absence at the end would prove nothing.
        fight.Game.RunUntil(() => mark.ActiveSelf, seconds: 1f);
        fight.Game.RunUntil(() => patient.HealthLost() == 0f);
        fight.Game.Step(2);

        Assert.False(mark.ActiveSelf);
    }

    [Theory]
    [InlineData("pip", 7f)]
    [InlineData("mortimer", 7f)]
    [InlineData("hush", 14f)]
    public void Every_shot_flies_home_over_the_same_seconds_in_which_it_flew_out(string name, float metres)
    {
        using var fight = new Fight(metres: metres);
        fight.Enemy.WeaponController!.OverrideRange(0f);
        var hero = fight.Play(name);
        fight.RunTo(2.5f);
        hero.ActiveAbility?.AbilityClicked();
        var flights = new HashSet<Flight>();
        while (Sparring.RoundTime < 12f)
        {
            fight.Game.Step();
            flights.UnionWith(Scene.FindAll<ProjectileEffectController>().Where(shot => !shot.IsFlying).Select(shot => shot.Flight));
        }

        hero.WeaponController!.Disable();
        fight.Game.RunUntil(() => Scene.Find<ProjectileEffectController>() is null);
        GameplayController.Instance.StartRewind(2f);
        var sightings = 0;
        while (Sparring.RoundTime > 2f)
        {
            var now = Sparring.RoundTime;
            // Shots that landed after the recording loop ended at 12 s are missing from the set,
            // so they are left out here too.
            var flying = Scene.FindAll<ProjectileEffectController>().FindAll(shot => shot.IsFlying && shot.Flight.ImpactTime < 12f);
            // A flight covers the time after its launch up to and including its impact: one from 3
            // to 3.5 counts at 3.5 but not at 3.
            Assert.Equal(flights.Count(flight => flight.LaunchTime < now && now <= flight.ImpactTime), flying.Count);
            Assert.All(flying, shot =>
                Assert.InRange(Vector3.Distance(PlaceOnTheGround(shot, now), shot.Transform.Position.Flat), 0f, 0.01f));
            sightings += flying.Count;
            fight.Game.Step();
        }

        // Assert.All passes on an empty list, so this makes sure that shots were compared at all.
        Assert.NotEqual(0, sightings);

        static Vector3 PlaceOnTheGround(ProjectileEffectController shot, float time) =>
            Vector3.LerpClamped(shot.Flight.Start, shot.Flight.End, (time - shot.Flight.LaunchTime) / shot.CalculateFlightTime()).Flat;
    }

    // Each shot still leaves a few records for the rewind, and a sound; a beam records its end and its swing at every tick.
    [Theory]
    [InlineData("pip", "mortimer", 100)]
    [InlineData("kettle", "pepper", 100)]
    [InlineData("patch", "sentry", 100)]
    [InlineData("prism", "dynamo", 250)]
    public void A_steady_fight_makes_next_to_no_garbage(string name, string enemy, int mostBytesPerFrame)
    {
        const int Frames = 600;

        using var fight = new Fight(enemy, metres: 4f);
        fight.Play(name).MakeEndless();
        fight.Enemy.MakeEndless();
        fight.RunTo(10f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        fight.Game.Step(Frames);

        // Whole-number division drops the remainder: at a limit of 100, up to 60,599 bytes in 600
        // frames still pass.
        Assert.InRange((GC.GetAllocatedBytesForCurrentThread() - before) / Frames, 0, mostBytesPerFrame);
    }

    [Fact]
    public void A_held_target_is_in_reach_only_by_its_true_distance_as_it_is_for_the_clone()
    {
        using var fight = new Fight(metres: 5f);
        var hero = fight.Watch();
        var weapon = hero.WeaponController!;
        fight.RunTo(1f);
        Assert.True(weapon.HasValidAttackTarget());
        var metres = hero.LatestDistanceTo(fight.Enemy);

        // Within the 5 % by which a held target counts as nearer, but out of reach, as it is for the clone of this run.
        weapon.OverrideRange(metres * 0.98f);
        fight.Game.Step();

        // At 5 m, for example, the range becomes 4.9: the held target counts as 4.75 away and is
        // kept, but its true 5 is out of reach.
        Assert.Equal(fight.Enemy, weapon.AttackTarget);
        Assert.False(weapon.HasValidAttackTarget());
    }
}
