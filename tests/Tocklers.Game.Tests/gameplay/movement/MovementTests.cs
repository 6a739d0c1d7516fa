/*
 * Steers a character with keys and stick and checks where it gets to: at once on a key press,
 * along a wall and round its end, and never off the walkable ground. Positions follow from the
 * Playground grid, whose cells are two units wide with the start cell at the origin.
 */
namespace Tocklers.Game.Tests;

public sealed class MovementTests
{
    [Fact]
    public void A_key_moves_the_character_on_the_next_frame()
    {
        using var play = new Playground();
        var hero = play.Game.StartRound(Playground.Pip);
        play.Game.Run(0.5f);
        var start = hero.Position;

        play.Game.Hold(Key.Up);
        play.Game.Step();

        Assert.True(hero.Position.Z > start.Z);
    }

    [Fact]
    public void A_character_slides_along_a_wall_and_round_its_end()
    {
        using var play = new Playground();
        var hero = play.Game.StartRound(Playground.Pip);

        play.Steer(0f, 1f, until: 3f);
        Assert.InRange(hero.Position.Z, 5f, 5.3f);

        // The wall blocks the forward half of the diagonal, so the character must use the sideways
        // half until it is past x = 5.
        play.Steer(0.7f, 0.7f, until: 7f);
        Assert.True(hero.Position is { X: > 5f, Z: > 7f }, $"It got only to {hero.Position}");
    }

    [Fact]
    public void Wild_steering_never_leaves_the_walkable_ground()
    {
        using var play = new Playground { UnevenFrames = true };
        var hero = play.Game.StartRound(Playground.Pip).MakeEndless();
        // The fixed seed repeats the same steering in each run, so a failure can be reproduced.
        var random = new RandomGenerator(3);

        while (Playground.Now < 60f)
        {
            var stick = random.InsideUnitCircle.Normalized;
            play.Steer(stick.X, stick.Y, Playground.Now + random.Range(0.1f, 2f), () =>
            {
                var place = hero.Position;
                // Seven columns and twelve rows give x from -7 to 7 and z from -3 to 21. The pool
                // fills the left column in the two rows from z = -1 to 3.
                Assert.True(place is { X: > -7f and < 7f, Z: > -3f and < 21f }, $"Outside at {place}");
                Assert.False(place is { X: < -5f, Z: > -1f and < 3f }, $"In the pool at {place}");
                Assert.False(place is { X: > -5f and < 5f, Z: > 5.5f and < 6.5f }, $"In the wall at {place}");
            });
        }
    }
}
