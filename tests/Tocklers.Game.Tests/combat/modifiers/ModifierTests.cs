/*
 * Puts enemies with modifiers into real fights and reads the effects back from their components or
 * from the rockets in the scene.
 */
namespace Tocklers.Game.Tests;

public sealed class ModifierTests
{
    [Fact]
    public void Modifiers_outlast_the_spawn_and_scale_with_power()
    {
        string[] names = ["deadly", "frail", "sturdy", "giant", "untargetable", "long-range", "accelerating"];
        string modifiers = string.Join(", ", names.Select(name => $"modifiers/{name}"));
        using var fight = new Fight(metres: 12f, modifiers: modifiers, harmless: false);
        var enemy = fight.Enemy;
        fight.Watch();

        // Time counts from the enemy's own spawn, so the figures below are those after 7.5 s of
        // life, whenever it entered the round.
        fight.RunTo(enemy.SpawnedTime + 7.5f);

        Assert.Equal(enemy.ScaleByPower(60f), enemy.DamagePerSecond);
        Assert.Equal(enemy.ScaleByPower(250f), enemy.HealthController.Health);
        Assert.Equal(new Vector3(1.4f), enemy.Transform.LocalScale);
        Assert.False(enemy.IsActiveAttackTarget());
        Assert.Equal(13f, enemy.WeaponController!.MaxRange);
        Assert.Equal(4.75f, enemy.MovementController!.GetBaseSpeed(), 0.15f);
    }

    [Fact]
    public void An_eager_gunner_with_a_wide_barrage_fires_more_rockets_more_often()
    {
        using var fight = new Fight("mortimer", metres: 1.5f, "modifiers/rooted, modifiers/eager, modifiers/wide-barrage");
        fight.Watch();

        fight.Game.RunUntil(() => fight.Enemy.ActiveAbility!.UsedCount == 2, seconds: 4f);
        fight.Game.Step(2);

        // A snapshot two ticks after the second use: rockets that have already left the scene are
        // not counted, nor are shots that have a target.
        Assert.Equal(16, Scene.FindAll<ProjectileEffectController>().Count(shot => shot.Target is null));
    }
}
