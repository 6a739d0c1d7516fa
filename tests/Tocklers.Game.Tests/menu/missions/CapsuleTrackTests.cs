/*
 * Checks the mission track, which gives chests for wins and then rests for six hours. Each test
 * sets the counters or the timer before the menu opens and reads the chests and the timer
 * afterwards.
 */
namespace Tocklers.Game.Tests;

public sealed class CapsuleTrackTests
{
    /// <summary>
    /// The sections end at 2, 4 and 6 wins with the chests 1, 1 and 2. From 2 to 6 wins only the
    /// last two are paid; at 9 wins the three beyond the end give nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 1, new int[0], false)]
    [InlineData(0, 3, new[] { 1 }, false)]
    [InlineData(3, 4, new[] { 1 }, false)]
    [InlineData(2, 6, new[] { 1, 2 }, true)]
    [InlineData(5, 8, new[] { 2 }, true)]
    [InlineData(0, 9, new[] { 1, 1, 2 }, true)]
    public void Every_section_that_wins_fill_gives_its_chest_once_and_wins_past_the_end_give_none(int counted, int reached, int[] chests, bool rests)
    {
        using var game = new MenuVisit(save =>
            (save.missionRewardClaimedIndex, save.missionsCompletedCount) = (save.missionsCompletedCount + counted, save.missionsCompletedCount + reached));
        game.Run(1f);
        Assert.Equal(chests, game.Save.bxs);

        // Coming back must not pay the same sections again.
        game.ComeBackAfter();
        game.Run(1f);
        Assert.Equal((chests.Length, rests), (game.ChestsWon, game.Save.missionRewardTimer > 0));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(100)]
    public void The_rest_lasts_six_hours_whatever_the_clock_did_and_its_wins_do_not_count(int hoursClockWasSetBack)
    {
        using var game = new MenuVisit(save =>
        {
            // The timer holds the start of the rest. A start 100 hours ahead is what a clock set
            // back leaves behind, and the rest must still end after six hours.
            save.missionRewardTimer = Time.UtcNow.AddHours(hoursClockWasSetBack).ToFileTimeUtc();
            save.missionsCompletedCount += 4;
        });

        game.Wait(TimeSpan.FromHours(5.9));
        Assert.True(game.Save.missionRewardTimer > 0);

        game.Wait(TimeSpan.FromHours(0.1));
        game.Run(1f);
        // The track restarts at the current count, so the four wins made during the rest bring no
        // chest.
        Assert.Equal((0, 0, game.Save.missionsCompletedCount), (game.Save.missionRewardTimer, game.ChestsWon, game.Save.missionRewardStartedIndex));
    }
}
