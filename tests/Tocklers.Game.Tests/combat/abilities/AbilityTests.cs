/*
 * Checks single abilities at the moments where they meet death, cooldowns, use limits and the
 * rewind. Each test sets up a Fight, starts a round with Play or Watch, casts with Space where the
 * player's ability is meant, and moves time on in steps or to a round time. References to
 * characters stay valid over a rewind, so a test can look at the same hero before and after it.
 * Unless a test says otherwise, the enemy is rooted, harmless and cannot be worn down.
 */
namespace Tocklers.Game.Tests;

public sealed class AbilityTests
{
    /// <summary>
    /// With one use allowed, the cast itself must still work. DamageUntil counts all that the enemy
    /// loses up to 12 seconds, and the bar is two seconds' worth of the hero's damage.
    /// </summary>
    [Theory]
    [InlineData("tumble", 2.8f)]
    [InlineData("hush", 14f)]
    public void The_last_use_takes_effect_and_only_blocks_the_next(string name, float metres)
    {
        using var fight = new Fight(metres: metres);
        var hero = fight.Play(name);
        hero.ActiveAbility!.SetMaxUses(1);

        fight.Game.Press(Key.Space);

        Assert.True(fight.DamageUntil(12f) > hero.DamagePerSecond * 2f);
        Assert.False(hero.ActiveAbility.CanBeCasted());
    }

    [Fact]
    public void A_snipe_without_a_target_gives_its_use_back()
    {
        // The filled near row leaves hush without a target.
        using var fight = new Fight(metres: 12f, nearRow: "= = = = = = =");
        var snipe = fight.Play("hush").ActiveAbility!;
        snipe.SetMaxUses(1);

        fight.Game.Press(Key.Space);
        fight.Game.Run(0.5f);
        // The use is taken at the cast and handed back only when the snipe ends without a target,
        // between 0.5 and 1.1 seconds later.
        Assert.False(snipe.CanBeCasted());
        fight.Game.Run(0.6f);

        Assert.True(snipe.CanBeCasted());
    }

    [Fact]
    public void An_enemy_of_the_preview_still_has_its_initial_cooldown_in_the_first_round()
    {
        using var fight = new Fight("grandfather");
        fight.Watch();

        // The two looks enclose the first cast: none by 6.5 seconds, exactly one by 8.5.
        fight.RunTo(6.5f);
        Assert.Equal(0, fight.Enemy.ActiveAbility!.UsedCount);
        fight.RunTo(8.5f);
        Assert.Equal(1, fight.Enemy.ActiveAbility.UsedCount);
    }

    /// <summary>
    /// Tumble spins at 6 seconds and falls at 7. Its clone must do no damage until 6 and some
    /// between 6 and 7, as the second DamageUntil starts counting where the first stopped.
    /// </summary>
    [Fact]
    public void A_spin_that_was_rewound_away_does_not_come_early()
    {
        using var fight = new Fight(metres: 2.8f);
        fight.Play("tumble");
        fight.RunTo(6f);
        fight.Game.Press(Key.Space);
        fight.RunTo(7f);
        fight.Fall();

        fight.Watch();

        Assert.Equal(0f, fight.DamageUntil(6f));
        Assert.True(fight.DamageUntil(7f) > 0f);
    }

    /// <summary>
    /// The weapon is disabled while the cast runs. Death 0.3 seconds into it must leave the weapon
    /// so, and the three steps give a late end of the cast the chance to switch it on again.
    /// </summary>
    [Theory]
    [InlineData("tumble", 2.8f)]
    [InlineData("hush", 14f)]
    public void A_cast_cut_short_by_death_does_not_hand_the_weapon_back(string name, float metres)
    {
        using var fight = new Fight(metres: metres);
        var hero = fight.Play(name);
        fight.Game.Press(Key.Space);
        fight.Game.Run(0.3f);

        hero.Kill();
        fight.Game.Step(3);

        Assert.True(hero.WeaponController!.Disabled);
    }

    [Fact]
    public void A_time_freeze_slows_all_but_its_caster_and_leaves_a_rewind_alone()
    {
        using var fight = new Fight();
        var tempo = fight.Play("tempo");
        fight.RunTo(8f);
        fight.Game.Press(Key.Space);
        fight.Game.Run(0.5f);
        Assert.Equal(0.3f, GameplayTimeController.Instance.TimeScale, 0.001f);
        // The caster's own scale cancels the slowed clock: 0.3 times 1 / 0.3 is 1, so tempo keeps
        // normal speed.
        Assert.Equal(1f / 0.3f, tempo.TimeScale, 0.001f);

        // Started directly, with tempo alive and the freeze still running, so that both want to
        // set the clock.
        GameplayController.Instance.StartRewind(2f);

        while (Sparring.IsRewinding)
        {
            // While the rewind runs the scale may stand still or go backwards, but the freeze must
            // not push it above zero.
            Assert.True(GameplayTimeController.Instance.TimeScale <= 0f);
            fight.Game.Step();
        }
    }

    [Fact]
    public void A_bomb_that_is_shot_down_explodes_once_and_its_blast_fades()
    {
        using var fight = new Fight("glitch", metres: 3f);
        var fizz = fight.Play("fizz");
        fight.RunTo(3f);

        // Far more than fizz can take, so the bomb goes off through its death and not through a
        // cast.
        fizz.ApplyDamage(fight.Enemy, 1000f);
        fight.Game.Step(3);

        // Single fails on no blast as well as on two, and the exact damage below would show a
        // second hit.
        var blast = Assert.Single(Scene.FindAll<ProjectileEffectController>());
        Assert.Equal(fizz.Position, blast.Transform.Position);
        Assert.Equal(fizz.DamagePerSecond * 1.6f, fight.Enemy.HealthLost(), 0.01f);
        // The blast is switched off when it has faded, and has 8 seconds to get there.
        fight.Game.RunUntil(() => !blast.SceneObject.ActiveSelf, seconds: 8f);
    }

    [Fact]
    public void An_enemy_shield_recharges_at_its_own_pace()
    {
        using var fight = new Fight("pepper", metres: 12f);
        var pip = fight.Watch();
        var health = fight.Enemy.HealthController;
        float full = health.Shield;

        // Takes exactly the shield. The attacker is harmless, so nothing else hits it while it
        // recharges.
        fight.Enemy.ApplyDamage(pip, full);
        fight.Game.Run(3f);
        // About half is back after 3 seconds and all of it after 5.2, where it must stop at
        // exactly the full value.
        Assert.InRange(health.Shield / full, 0.35f, 0.65f);
        fight.Game.Run(2.2f);
        Assert.Equal(full, health.Shield);
    }

    [Fact]
    public void A_broken_shield_falls_and_the_rewind_hands_it_back()
    {
        using var fight = new Fight();
        var buckler = fight.Play("buckler");
        float shieldedInterval = buckler.WeaponController!.Interval;
        fight.RunTo(5f);
        // Damage of exactly the shield's strength breaks it without reaching for the health behind
        // it.
        buckler.ApplyDamage(fight.Enemy, buckler.HealthController.Shield);
        fight.RunTo(7f);
        // Without the shield buckler attacks faster, which shows as a shorter interval.
        Assert.True(buckler.WeaponController.Interval < shieldedInterval);
        Assert.NotNull(Scene.Find<DroppedObjectController>());

        fight.Fall();
        fight.Watch();

        // The rewind must undo all three traces of the break: the interval, the shield on the body
        // and the dropped piece in the scene.
        Assert.Equal(shieldedInterval, buckler.WeaponController.Interval);
        Assert.True(buckler.VisualController.AdditionalObjects[0].ActiveSelf);
        Assert.Null(Scene.Find<DroppedObjectController>());
    }

    [Fact]
    public void An_aura_fades_soon_after_its_healer_has_fallen()
    {
        using var fight = new Fight("patch", metres: 12f, harmless: false, farRow: ". . . i_. . .");
        var pip = fight.Watch();
        // The far row adds one more enemy as the patient. It is made endless to outlast the 1000
        // damage, which leaves it plenty to heal.
        var patient = fight.Game.Enemies.Single(enemy => enemy != fight.Enemy).MakeEndless();
        patient.ApplyDamage(pip, 1000f);
        fight.Enemy.Kill();

        // Healing lowers the health lost, so it shows as negative damage. The aura may go on for
        // up to 2.1 seconds after the healer's death, and nothing may change in the 3 seconds
        // after that.
        Assert.True(fight.DamageUntil(Sparring.RoundTime + 2.1f, patient) < 0f);
        Assert.Equal(0f, fight.DamageUntil(Sparring.RoundTime + 3f, patient));
    }

    [Fact]
    public void Summons_that_a_rewind_took_away_come_again()
    {
        using var fight = new Fight("dynamo", metres: 12f);
        fight.Watch();
        fight.RunTo(10f);
        Assert.Equal(2, Scene.FindAll<SubCharacterController>().Count);
        fight.Fall();

        fight.Watch();
        // The summons must be gone when the new round starts, or the two counted at 10 seconds
        // could be the old ones.
        Assert.Empty(Scene.FindAll<SubCharacterController>());
        fight.RunTo(10f);

        Assert.Equal(2, Scene.FindAll<SubCharacterController>().Count);
    }

    [Fact]
    public void A_burst_bomb_is_whole_again_after_the_rewind()
    {
        using var fight = new Fight(metres: 12f);
        var fizz = fight.Play("fizz");
        var body = fizz.VisualController.Transform.Find("Rig/Body")!;
        fight.RunTo(4f);
        // Taken just before the cast, as the place to which the body must return.
        var place = body.Position;
        fight.Game.Press(Key.Space);
        fight.RunTo(4.3f);
        Assert.False(body.SceneObject.ActiveSelf);

        // Fall is not needed: the burst ends the run by itself, and the wait lasts until the
        // second round has begun.
        fight.Game.RunUntil(() => GameplayController.Instance.RoundIndex == 2);

        Assert.True(body.SceneObject.ActiveSelf);
        Assert.InRange(Vector3.Distance(place, body.Position), 0f, 0.1f);
    }

    [Fact]
    public void A_new_turret_breaks_the_old_one()
    {
        using var fight = new Fight();
        fight.Play("sprocket");
        fight.Game.Press(Key.Space);
        // Lets 10.5 seconds pass so that the ability can be cast a second time.
        fight.Game.Run(10.5f);

        fight.Game.Press(Key.Space);
        fight.Game.Step(2);

        // The broken turret is still in the scene two steps later and is listed before the new
        // one.
        Assert.Equal([EntityState.DEAD, EntityState.ALIVE], Scene.FindAll<SubCharacterController>().Select(turret => turret.State));
    }

    [Fact]
    public void A_sniper_is_unseen_until_she_has_something_to_shoot_at()
    {
        using var fight = new Fight(metres: 13f);
        var hush = fight.Play("hush");
        // At 13 metres hush has nothing to shoot at, so enemies may not aim at her; walking up to
        // the enemy ends that within half a second.
        fight.Game.Run(1.5f);
        Assert.False(hush.IsActiveAttackTarget());

        fight.Game.WalkUpTo(hush, fight.Enemy);
        fight.Game.Run(0.5f);

        Assert.True(hush.IsActiveAttackTarget());
    }
}
