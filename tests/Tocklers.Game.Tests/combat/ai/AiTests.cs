/*
 * Runs short fights to check when an enemy engages, and checks a patrol forecast on its own
 * without a game.
 */
namespace Tocklers.Game.Tests;

public sealed class AiTests
{
    [Theory]
    [InlineData("", false)]
    [InlineData("modifiers/watchful", true)]
    [InlineData("modifiers/hunter", true)]
    public void A_distant_enemy_only_comes_if_it_is_told_to_look_that_far(string modifier, bool comes)
    {
        using var fight = new Fight(metres: 12f, modifiers: modifier);
        var pip = fight.Watch();

        fight.RunTo(6f);

        Assert.Equal(comes, pip.RenderedDistanceTo(fight.Enemy) <= fight.Enemy.WeaponController!.MaxRange);
    }

    [Fact]
    public void An_enemy_shot_from_beyond_its_sight_fights_back()
    {
        using var fight = new Fight(metres: 10f, modifiers: "");
        fight.Play("hush");

        fight.RunTo(6f);

        Assert.True(fight.Enemy.WeaponController!.HasValidAttackTarget());
    }

    [Theory]
    [InlineData(1f, 2f)]
    [InlineData(5.5f, 9.5f)]
    [InlineData(6.75f, 7.5f)]
    public void A_patrol_is_anticipated_through_its_stops(float seconds, float x)
    {
        // The expected places lie midway between a walker who never stops and one who waits the
        // full second. After 5.5 s at 2 m/s those are at 9 and 10, so 9.5; after 6.75 s they are
        // at 6.5 and 8.5, so 7.5.
        var route = new PatrolRoute([new Vector3(10f, 0f, 0f), Vector3.Zero], stopSeconds: 1f);

        var expected = route.Anticipate(Vector3.Zero, speed: 2f, seconds);

        Assert.Equal(0f, Vector3.Distance(new Vector3(x, 0f, 0f), expected), 0.001f);
    }
}
