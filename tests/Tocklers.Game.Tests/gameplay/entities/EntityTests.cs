/*
 * Covers the rules of health, death and summons for characters in a mission. The tests change an
 * entity directly, let a few frames pass where the result needs them, and then compare its state
 * with the mission's view of it.
 */
namespace Tocklers.Game.Tests;

public sealed class EntityTests
{
    /// <summary>
    /// A shield of 30 takes its part of 50 damage and the other 20 leave 80 health. An unkillable
    /// target stops at 1, however large the hit. Damage equal to shield and health together, 10 +
    /// 100, kills.
    /// </summary>
    [Theory]
    [InlineData(30f, 50f, false, 0f, 80f)]
    [InlineData(30f, 20f, false, 10f, 100f)]
    [InlineData(0f, 150f, true, 0f, 1f)]
    [InlineData(10f, 110f, false, 0f, 0f)]
    public void Damage_spends_the_shield_before_the_health(float shield, float damage, bool unkillable, float shieldLeft, float healthLeft)
    {
        using var play = new Playground();
        var health = play.Guard.HealthController;
        // Without scaling the maximum is exactly 100, on which the expected numbers rest.
        health.SetMaxHealth(100f, scaleWithPower: false);
        health.SetShield(shield);
        health.SetUnkillable(unkillable);

        play.Guard.ApplyDamage(play.Walker, damage);
        play.Game.Step(2);

        Assert.Equal((shieldLeft, healthLeft), (health.Shield, health.Health));
        Assert.Equal(healthLeft > 0f ? EntityState.ALIVE : EntityState.DEAD, play.Guard.EntityState);
    }

    [Fact]
    public void Only_a_rewind_raises_the_dead()
    {
        using var play = new Playground();
        play.Game.ExpectError("Can not respawn when not rewinding");
        play.Guard.Kill();

        play.Guard.ApplyHeal(play.Walker, 20f);
        // Healing and setting the health directly are two ways to a positive value, and neither
        // may raise the dead.
        play.Guard.HealthController.SetHealth(20f);
        play.Game.Step(2);

        Assert.Equal((EntityState.DEAD, 0f), (play.Guard.State, play.Guard.HealthController.Health));
    }

    [Fact]
    public void Damage_set_by_a_modifier_outlasts_the_spawn()
    {
        using var fight = new Fight(modifiers: "modifiers/deadly", harmless: false);

        Assert.Equal(fight.Enemy.ScaleByPower(60f), fight.Enemy.DamagePerSecond);
    }

    [Fact]
    public void A_summon_that_is_gone_is_no_target()
    {
        using var play = new Playground();
        play.Game.StartRound(Playground.Sprocket).ActiveAbility!.AbilityClicked();
        play.Game.Step(2);
        // Single also fails if the cast put up no summon or more than one.
        var turret = play.Game.Mission.AttackTargets.OfType<SubCharacterController>().Single();

        turret.Unspawn();

        Assert.False(turret.IsActiveAttackTarget());
        Assert.DoesNotContain(turret, play.Game.Mission.AttackTargets);
    }
}
