/*
 * Tests the daily window with its login rewards and its video rewards. Each test starts a
 * MenuVisit at a chosen time, opens the window with a click and compares the save or wallet after
 * claiming, waiting or restarting. Time moves only through the driver, which lets a test cross
 * midnight while the window or a video is open.
 */
namespace Tocklers.Game.Tests;

public sealed class DailyRewardsTests
{
    /// <summary>
    /// The last day taken is a day of the year. 2027-03-03 is day 62, so 61 continues the week and
    /// 60 breaks it; after seven days it starts again too. On 2029-01-01 yesterday was day 366, as
    /// 2028 is a leap year, so 365 is a day too old.
    /// </summary>
    [Theory]
    [InlineData("2027-03-03", 61, 2, 3, 150)]
    [InlineData("2027-03-03", 60, 2, 1, 50)]
    [InlineData("2027-03-03", 61, 7, 1, 50)]
    [InlineData("2028-01-01", 365, 2, 3, 150)]
    [InlineData("2029-01-01", 366, 2, 3, 150)]
    [InlineData("2029-01-01", 365, 2, 1, 50)]
    public void The_week_goes_on_from_yesterday_even_across_new_year_and_otherwise_starts_again(
        string today, int lastTakenOn, int daysTaken, int expectedDay, int coins)
    {
        using var game = new MenuVisit(save => (save.dailyRewardTakenDay, save.dailyRewardIndex) = (lastTakenOn, daysTaken), $"{today} 12:00");

        game.Click("Daily");
        game.Click("Today");

        Assert.Equal((expectedDay, coins), (game.Save.dailyRewardIndex, game.Save.sc));
        Assert.False(game.CanClick("Today"));
    }

    [Fact]
    public void The_coins_fly_once_the_window_is_closed_so_as_not_to_cross_its_title()
    {
        using var game = new MenuVisit();
        game.Click("Daily");
        game.Click("Today");
        game.Run(3f);

        // The save has the 50 coins at once, while the manager's amount stays at 0 until the
        // window is closed. The reward is thus secured before it is shown.
        Assert.Equal((50, 0), (game.Save.sc, CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.SOFT)));
        Assert.False(game.Menu.RunningMenuOpenActions);

        game.Press(Key.Escape);
        game.Run(3f);
        Assert.Equal(50, CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.SOFT));
    }

    [Fact]
    public void A_reward_is_kept_and_not_offered_again_when_the_game_closes_right_after_the_click()
    {
        using var game = new MenuVisit();
        game.Click("Daily");
        game.Click("Today");

        // Restarts with no time away, so it is still the same day and the reward must count as
        // taken.
        game.ComeBackAfter();
        game.Click("Daily");
        game.Click("LoginTab");

        Assert.Equal((50, false), (game.Save.sc, game.CanClick("Today")));
    }

    [Fact]
    public void The_open_window_shows_the_new_day_on_both_tabs()
    {
        using var game = new MenuVisit(startTime: "2027-12-31 23:00");
        game.Click("Daily");
        game.Click("Today");
        game.Click("VideoTab");
        WatchNextVideo(game);

        // One hour from 23:00 leads past midnight and into the new year while the window stays
        // open.
        game.Wait(TimeSpan.FromHours(1));
        WatchNextVideo(game);
        game.Click("LoginTab");
        game.Click("Today");

        // The first day brings 50 coins for the login and 100 for the video. The other 100 coins
        // and the 5 gems must come from the two claims after midnight.
        Assert.Equal((250, 5), game.Wallet);
    }

    [Fact]
    public void Only_a_whole_video_takes_the_next_reward_and_one_past_midnight_still_pays()
    {
        using var game = new MenuVisit();
        game.Click("Daily");
        game.Click("VideoTab");
        game.Click("Watch");
        game.Run(1f);
        // Leaves the video after one second. It must pay nothing, so the full video that follows
        // still brings the first reward of 100 coins.
        game.Press(Key.Escape);
        WatchNextVideo(game);
        Assert.Equal(((100, 0), 1), (game.Wallet, game.Save.dailyAdIndex));

        game.Click("Watch");
        // Twelve hours from noon cross midnight during the video. Its 5 gems are still paid, and
        // the counter then reads 0 and not 2.
        game.Wait(TimeSpan.FromHours(12));
        game.WatchVideo();
        Assert.Equal(((100, 5), 0), (game.Wallet, game.Save.dailyAdIndex));
    }

    /// <summary>
    /// Both clicks are needed: Watch starts the video, and WatchVideo claims its reward.
    /// </summary>
    private static void WatchNextVideo(MenuVisit game)
    {
        game.Click("Watch");
        game.WatchVideo();
    }
}
