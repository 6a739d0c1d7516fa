/*
 * Checks the season pass: what its steps cost, how rewards are claimed, how long a season and its
 * gold pass last, and how many free videos are allowed. Stars are added to the wallet, and the
 * pass turns them into steps and leftover points. Seasons last 30 days from the first start, so
 * the tests move the clock to just before or beyond that end.
 */
namespace Tocklers.Game.Tests;

public sealed class SeasonPassTests
{
    private static TocklerPassManager Pass => TocklerPassManager.Instance;

    /// <summary>
    /// The first step costs 8 and the second 10, so 25 stars give two steps and leave 25 - 18 = 7.
    /// All 30 steps together cost 298, which leaves 202 of 500; stars beyond the last step stay as
    /// points.
    /// </summary>
    [Theory]
    [InlineData(7, 0, 7)]
    [InlineData(17, 1, 9)]
    [InlineData(25, 2, 7)]
    [InlineData(500, 30, 202)]
    public void Stars_buy_each_step_at_its_own_price(int stars, int step, int starsLeft)
    {
        using var game = new MetaGame();
        RewardsManager.Instance.Init();

        EarnStars(stars);

        Assert.Equal((step, starsLeft), (Pass.GetCurrentStep(), Pass.GetCurrentPoints()));
    }

    [Fact]
    public void Pressing_a_later_card_takes_every_reward_up_to_it_once()
    {
        using var game = new MetaGame();
        // These are the prices of the first four steps, so the steps at index 0 to 3 are reached.
        EarnStars(8 + 10 + 10 + 10);
        List<TocklerPassStepData> steps = Pass.GetPassData().St;

        Assert.Equal(steps[..3].Select(step => step.Rw), Pass.ClaimReward(gold: false, index: 2));
        Assert.Empty(Pass.ClaimReward(gold: false, index: 2));
        Assert.Empty(Pass.ClaimReward(gold: true, index: 2));
        // An index beyond the reached steps is allowed, but yields only what is reached and
        // unclaimed, here the fourth reward.
        Assert.Equal([steps[3].Rw], Pass.ClaimReward(gold: false, index: 9));
        Assert.False(Pass.HasReward());

        // Gold bought late also opens the gold rewards of steps reached earlier.
        Pass.UnlockGoldPass();
        Assert.True(Pass.HasReward());
        Assert.Equal(steps[..2].Select(step => step.RwG), Pass.ClaimReward(gold: true, index: 1));
    }

    [Fact]
    public void Gold_lasts_from_the_purchase_to_the_end_of_a_season_that_spans_new_year()
    {
        using var game = new MetaGame("2026-12-20 08:00:00Z");
        Assert.False(Pass.HasGoldPass());

        Pass.UnlockGoldPass();
        EarnStars(25);
        // Two seconds before the end, gold and progress must both have survived the restart.
        game.ComeBackAfter(TimeSpan.FromDays(30) - TimeSpan.FromSeconds(2));
        Assert.Equal((true, 2), (Pass.HasGoldPass(), Pass.GetCurrentStep()));

        // The season ends while the game is running, so no restart is needed for the reset.
        game.Run(2f);
        Assert.Equal((false, 0, 0), (Pass.HasGoldPass(), Pass.GetCurrentStep(), Pass.GetCurrentPoints()));
        Assert.Equal(TimeSpan.FromDays(30), Pass.GetTimeToReset());
    }

    [Fact]
    public void Stars_won_just_after_a_season_ended_count_for_the_new_one()
    {
        using var game = new MetaGame();
        EarnStars(5);
        game.Step(TimeSpan.FromDays(31));

        // The five old stars are already void here. The new ones count only once they land, which
        // gives 3, not 8.
        CurrencyManager.Instance.AddCurrencyDrop(CurrencyType.STARS, 3);
        Assert.Equal(0, Pass.GetCurrentPoints());

        MetaGamePlayer.LandDrops();
        Assert.Equal(3, Pass.GetCurrentPoints());
    }

    [Fact]
    public void Characters_lie_on_fixed_steps_of_the_ladder()
    {
        using var game = new MetaGame();
        // Lists the steps that hold a character as "step:rarity". Ch is 0 where there is none, and
        // the zero-based index is raised by one to give the step number.
        string CharacterSteps(Func<TocklerPassStepData, TocklerRewardData> track) => string.Join(' ', Pass.GetPassData().St
            .Select(track).Index()
            .Where(step => step.Item.Ch != 0).Select(step => $"{step.Index + 1}:{MetaGame.Character(step.Item.Ch).Rarity}"));

        Assert.Equal("6:COMMON 16:RARE 26:EPIC", CharacterSteps(step => step.Rw));
        Assert.Equal("7:RARE 17:EPIC 27:RARE 30:ULTRA", CharacterSteps(step => step.RwG));
    }

    [Fact]
    public void Three_videos_are_free_in_each_hour_of_play()
    {
        using var game = new MetaGame();
        game.Save.ptMins = 100;

        for (int video = 0; video < 3; video++)
        {
            Assert.True(Pass.HasFreeGoldenVideos());
            Pass.FreeGoldenVideoFinished();
        }

        // The limit is measured in minutes played, not in clock time. After three videos at minute
        // 100 it still holds at exactly 60 minutes and lifts at 61.
        game.Save.ptMins = 160;
        Assert.False(Pass.HasFreeGoldenVideos());
        game.Save.ptMins = 161;
        Assert.True(Pass.HasFreeGoldenVideos());
    }

    /// <summary>
    /// Adds the stars without a drop, so they count at once.
    /// </summary>
    private static void EarnStars(int stars) => CurrencyManager.Instance.AddCurrency(CurrencyType.STARS, stars);
}
