/*
 * Runs the cast through whole fights to check that attacks and abilities work live, as a clone and
 * after a rewind. Fight sets up the mission, Play or Watch starts a round, and Fall ends it and
 * waits for the rewind, after which the next round can start. Damage is judged against each
 * character's own damage per second, so the tests hold no figures per character. The last test
 * compares the classes in the assembly with what the configuration uses.
 */
namespace Tocklers.Game.Tests;

public sealed class CastTests
{
    private const float RunSeconds = 14f;

    public static TheoryData<string> Playable =>
        ["pip", "buckler", "mortimer", "patch", "tumble", "fizz", "pepper", "kettle", "sprocket", "prism", "hush", "dynamo", "tempo"];

    public static TheoryData<string> ArmedEnemies =>
        ["grandfather", "roadster", "whirly", "sentry", "private", "nutcracker", "nibbler"];

    /// <summary>
    /// Records a live run, then lets a harmless character stand by while the clone repeats it, so
    /// that the damage of the second round is the clone's.
    /// </summary>
    [Theory]
    [MemberData(nameof(Playable))]
    public void A_clone_deals_what_its_live_run_dealt(string name)
    {
        using var fight = new Fight(metres: 9f);
        var hero = fight.Play(name);
        fight.Game.WalkUpTo(hero, fight.Enemy);
        fight.RunTo(6f);

        // Only the live character slows the clock, so a frozen moment is not the same twice.
        if (hero.ActiveAbility is not TimefreezeAbilityController)
        {
            fight.Game.Press(Key.Space);
        }

        // A hero may die before the time is up, so the real end of the run is kept and the clone
        // is measured at that same moment.
        fight.Game.RunUntil(() => Sparring.RoundTime >= RunSeconds || hero.State == EntityState.DEAD);
        fight.Fall();
        (float endTime, float dealtLive) = (Sparring.RoundTime, fight.Enemy.HealthLost());

        fight.Watch();
        fight.RunTo(endTime);

        // One attack may fall on either side of the rewind target, and one on either side of the end of the run.
        float oneAttack = hero.WeaponController is { } weapon
            ? Math.Max(weapon.GetProjectileDamage(), hero.DamagePerSecond * weapon.Interval)
            : 0f;
        Assert.Equal(CharacterType.CLONE, hero.CharacterType);
        // Keeps the comparison from passing on two runs that did next to nothing: an armed hero
        // must deal at least 14 / 3, about 4.7 seconds' worth of its damage, an unarmed one a
        // single second's worth.
        Assert.True(dealtLive >= hero.DamagePerSecond * (hero.HasWeapon ? RunSeconds / 3f : 1f), $"It dealt only {dealtLive}");
        // With 10 damage per second, an interval of 0.5 and shots of 4, one attack counts as 5 and
        // the tolerance is 10.1.
        Assert.Equal(dealtLive, fight.Enemy.HealthLost(), (oneAttack * 2f) + 0.1f);
    }

    /// <summary>
    /// The enemy keeps its power and is not rooted here, while the player's character cannot be
    /// worn down, so damage can add up over the whole round.
    /// </summary>
    [Theory]
    [MemberData(nameof(Playable))]
    [MemberData(nameof(ArmedEnemies))]
    public void An_enemy_attacks_and_casts_before_and_after_a_rewind(string name)
    {
        // Mortimer keeps his fireworks for whoever gets too close to be shelled.
        using var fight = new Fight(name, metres: name == "mortimer" ? 1.5f : 7.5f, modifiers: "", harmless: false);
        for (int round = 1; round <= 2; round++)
        {
            fight.Watch();
            fight.Game.RunUntil(() => Sparring.RoundTime >= RunSeconds || fight.Enemy.State == EntityState.DEAD);
            // Sums over all the player's characters, since in the second round the enemy may also
            // hit the clone of the first.
            float dealt = GameplayController.Instance.LocalPlayer.AllCharacters.Sum(Sparring.HealthLost);

            // The quotient is seconds' worth of attack: about 4.7 to 56 for a run of 14 seconds,
            // with a lower floor of 1 for fizz.
            Assert.InRange(dealt / fight.Enemy.DamagePerSecond, name == "fizz" ? 1f : RunSeconds / 3f, RunSeconds * 4f);
            // An enemy without an ability counts as 1 and passes; one that has an ability must
            // have used it.
            Assert.NotEqual(0, fight.Enemy.ActiveAbility?.UsedCount ?? 1);
            // An enemy that died in its run has already shown its attack, so the test ends without
            // another round.
            if (fight.Enemy.State == EntityState.DEAD)
            {
                return;
            }

            fight.Fall();
        }
    }

    /// <summary>
    /// Fails when a concrete class of these families is on no character prefab and in no
    /// configuration, so a new kind must be put to use to pass.
    /// </summary>
    [Fact]
    public void Every_kind_of_weapon_ability_and_AI_is_in_the_cast()
    {
        using var game = TestGame.Bare();
        var cast = TocklerConfiguration.Instance.CharactersConfiguration;
        List<object> used =
        [
            .. cast.Characters.Concat<TocklerCharacter>(cast.AICharacters)
                .SelectMany(one => one.CharacterPrefab.GetComponents<Component>()),
            .. TocklerConfiguration.Instance.CachedConfigs.OfType<AICharacterModification>(),
        ];
        Type[] families =
        [
            typeof(BaseWeaponController), typeof(CharacterAbilityController), typeof(AIController), typeof(AiAbilityTrigger),
            typeof(AICharacterModification),
        ];

        // IsSubclassOf is false for the type itself, so a family's own base class is not asked
        // for.
        var kinds = typeof(AIController).Assembly.GetTypes()
            .Where(type => !type.IsAbstract && families.Any(type.IsSubclassOf));

        // A kind also counts as used when only a class derived from it is.
        Assert.DoesNotContain(kinds, kind => !used.Exists(kind.IsInstanceOfType));
    }
}
