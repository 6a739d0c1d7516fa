namespace Tocklers.Game.Tests;

public sealed class FightRewindTests
{
    /// <summary>Long enough for the rewind to be still fast when it arrives, and so to jump over its last moments.</summary>
    private const float LongRunSeconds = 40f;

    [Theory]
    [MemberData(nameof(CastTests.Playable), MemberType = typeof(CastTests))]
    public void Each_rewind_puts_a_fight_back_as_it_was_at_its_target(string name)
    {
        using var fight = new Fight(metres: 2.8f);
        fight.Enemy.WeaponController!.OverrideRange(0f);
        var hero = fight.Play(name);
        fight.RunTo(1.6f);
        hero.ApplyDamage(fight.Enemy, 10f);

        // One cast ends the caster, the other slows the clock of the live round only.
        var casts = hero.ActiveAbility is not (SelfDestructActiveAbility or TimefreezeAbilityController);
        if (casts)
        {
            fight.Game.Press(Key.Space);
        }

        for (var target = 2f; target <= 8f; target += 2f)
        {
            var atTarget = LastSeenBefore(target, fight, () => Describe(hero, fight.Enemy));
            fight.RunTo(LongRunSeconds / 2f);

            // A second cast, after the target, that the rewind must take back.
            if (casts && target == 2f)
            {
                fight.Game.Press(Key.Space);
            }

            hero.ApplyDamage(fight.Enemy, hero.HealthController.Shield + 1f);
            fight.RunTo(LongRunSeconds);

            fight.Game.Rewind();

            Assert.Equal(atTarget, Describe(hero, fight.Enemy));
            fight.Watch().WeaponController!.OverrideRange(0f);
        }
    }

    [Theory]
    [InlineData("mortimer", 6f)]
    [InlineData("hush", 14f)]
    public void A_cast_still_in_the_air_at_the_rewind_target_lands_once_in_the_next_round(string name, float metres)
    {
        using var fight = new Fight(metres: metres);
        var hero = fight.Play(name);
        hero.WeaponController!.OverrideRange(0f);
        fight.Game.Press(Key.Space);
        fight.RunTo(LongRunSeconds);
        var dealtLive = fight.Enemy.HealthLost();

        fight.Game.Rewind();
        Assert.InRange(fight.Enemy.HealthLost(), 0f, dealtLive - 1f);
        fight.Watch();
        fight.RunTo(8f);

        Assert.Equal(dealtLive, fight.Enemy.HealthLost(), 0.01f);
    }

    [Fact]
    public void A_fire_that_burns_on_into_the_next_round_can_be_seen()
    {
        using var fight = new Fight(metres: 4f);
        fight.Play("sprocket");
        fight.RunTo(10f);
        fight.Game.Rewind();
        fight.Watch();
        fight.RunTo(10f);

        fight.Game.Rewind();

        Assert.NotNull(Scene.Find<ExplosionAreaEffectController>());
        Assert.Contains(Scene.FindAll<MeshRenderer>(), renderer => renderer.Name == "Puddle");
    }

    [Fact]
    public void A_sniper_who_was_unseen_at_the_rewind_target_is_unseen_again()
    {
        using var fight = new Fight(metres: 13f);
        var hush = fight.Play("hush");
        fight.RunTo(10f);
        fight.Game.Rewind();
        fight.Watch();
        fight.RunTo(10f);
        hush.Kill();
        fight.RunTo(11f);

        fight.Game.Rewind();

        Assert.True(hush.IsInvisible);
    }

    private static string LastSeenBefore(float roundTime, Fight fight, Func<string> look)
    {
        var seen = "";
        var witness = new SceneObject("Witness").AddComponent<Witness>();
        witness.Look = () => seen = look();
        fight.RunTo(roundTime);
        witness.SceneObject.DestroyNow();

        return seen;
    }

    private static string Describe(CharacterController hero, CharacterController enemy) => new
    {
        Dealt = enemy.HealthLost(),
        hero.HealthController.Health,
        hero.HealthController.Shield,
        hero.HealthController.LastDamageTime,
        hero.WeaponController?.Disabled,
        hero.WeaponController?.Interval,
        Casts = hero.ActiveAbility?.UsedCount,
        CooldownEnds = CooldownEnd(hero.ActiveAbility),
        Spinning = (hero.ActiveAbility as DurableActiveAbilityController)?.IsDurableActivityActive(),
        Summons = Scene.FindAll<SubCharacterController>().Count,
        ShotsInTheAir = CountRecordedShotsInTheAir(),
    }.ToString()!;

    // The moment, not the seconds left, since the look before the target is a frame earlier than the rewind's arrival.
    private static float? CooldownEnd(ActiveCharacterAbilityController? ability) => ability is null
        ? null
        : MathF.Round(ability.GetCurrentAbilityCooldown() + GameplayTimeController.Instance.CurrentRoundTime, 2);

    // The bolts of a front weapon and the shots of turrets are not sent back.
    private static int CountRecordedShotsInTheAir() => Scene.FindAll<ProjectileEffectController>().Count(shot =>
        !shot.Name.Contains("bolt") && !shot.Name.Contains("rivet") && shot.IsFlying);

    /// <summary>Looks at the last moment of each frame before the clock moves on.</summary>
    private sealed class Witness : Component
    {
        public Action? Look { get; set; }

        protected override int UpdateOrder => int.MinValue;

        protected override void Update() => Look?.Invoke();
    }
}
