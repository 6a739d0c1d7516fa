/*
 * Follows a chest, four units to the right of the start, through several rounds. Opening takes
 * time spent near it, and each opening pays 5 energy. The energy stays with the player over a
 * rewind, while the chest closes until it opens by itself.
 */
namespace Tocklers.Game.Tests;

public sealed class ChestTests
{
    [Fact]
    public void A_chest_pays_its_opener_then_the_clone_and_at_last_each_round_by_itself()
    {
        using var play = new Playground();
        play.Game.StartRound(Playground.Pip);
        var player = play.Game.Mission.LocalPlayer;
        var start = player.Energy;

        play.Steer(1f, 0f, until: 2f);
        play.RunTo(3.3f);
        Assert.False(Playground.Chest.Opened);
        play.RunTo(8f);
        Assert.Equal(start + 5, player.Energy);

        play.Rewind();
        Assert.False(Playground.Chest.Opened);
        // The live character stands still in this round, so the next 5 energy can come only from
        // the clone's repeated walk.
        play.Game.StartRound(Playground.Pip);
        play.RunTo(8f);
        Assert.Equal(start + 10, player.Energy);

        play.Rewind();
        Assert.True(Playground.Chest.Opened);
        Assert.Equal(start + 15, player.Energy);
    }

    [Fact]
    public void Walking_away_throws_the_progress_away()
    {
        using var play = new Playground();
        play.Game.StartRound(Playground.Pip);

        play.Steer(1f, 0f, until: 3f);
        // The short step away lies between two stays whose times must not add up.
        play.Steer(-1f, 0f, until: 3.6f);
        play.Steer(1f, 0f, until: 5.3f);

        Assert.False(Playground.Chest.Opened);
        play.RunTo(7f);
        Assert.True(Playground.Chest.Opened);
    }
}
