/*
 * Checks how daily and weekly quests are drawn, reset, saved and rewarded. The save keeps quest
 * ids, seeds, progress and claims in parallel lists, which are turned back into quests on a
 * restart. Several tests edit those lists, restart and look at what the manager makes of them.
 * Others move the clock or mark quests as done to see when a new draw or a completion reward is
 * due.
 */
namespace Tocklers.Game.Tests;

public sealed class QuestTests
{
    private static QuestsManager Quests => QuestsManager.Instance;

    [Fact]
    public void A_new_player_gets_three_daily_and_five_weekly_quests_that_read_well()
    {
        using var game = new MetaGame();
        List<Quest> drawn = [.. Quests.DailyQuests, .. Quests.WeeklyQuests];

        Assert.Equal((3, 5, 8), (Quests.DailyQuests.Count, Quests.WeeklyQuests.Count, drawn.DistinctBy(quest => quest.QuestId).Count()));
        Assert.All(drawn, quest => Assert.True(quest.IsEligible()));
        // A brace or question mark left in the text would mean that a placeholder was not filled
        // in.
        Assert.All(drawn, quest => Assert.DoesNotMatch(@"[{?]", quest.GetDescription()));
        // Saves refer to quests by id, so two quests with the same id could not be told apart
        // after a restart.
        Assert.Distinct(TocklerConfiguration.Instance.QuestsConfiguration.AllQuests.Select(quest => quest.QuestId));
    }

    /// <summary>
    /// Days turn at midnight UTC and weeks on Monday. 27 December 2026 is a Sunday, so two hours
    /// from 23:00 bring a new day and week, while the same step on Thursday 31 December stays in
    /// week 53. From Monday 28 December at 00:30, 167 hours end on Sunday at 23:30, just inside the
    /// week.
    /// </summary>
    [Theory]
    [InlineData("2026-12-29 10:00:00Z", 13, false, false)]
    [InlineData("2026-12-27 23:00:00Z", 2, true, true)]
    [InlineData("2026-12-31 23:00:00Z", 2, true, false)]
    [InlineData("2026-12-28 00:30:00Z", 167, true, false)]
    [InlineData("2027-01-03 23:00:00Z", 2, true, true)]
    [InlineData("2024-12-30 12:00:00Z", 72, true, false)]
    public void Days_and_weeks_turn_across_new_year_and_week_53(string start, int hoursLater, bool newDay, bool newWeek)
    {
        using var game = new MetaGame(start);
        // All quests are completed first, so finding them incomplete after the step shows that a
        // new set was drawn.
        Quests.DailyQuests.Concat(Quests.WeeklyQuests).ToList().ForEach(quest => quest.AddProgress(int.MaxValue));
        TimeSpan later = TimeSpan.FromHours(hoursLater);
        Assert.Equal((newDay, newWeek), (Quests.GetTimeToReset(daily: true) < later, Quests.GetTimeToReset(daily: false) < later));

        game.Step(later);

        Assert.Equal((!newDay, !newWeek), (Quests.HasCompletedQuests(daily: true), Quests.HasCompletedQuests(daily: false)));
    }

    [Fact]
    public void Progress_and_claims_survive_a_restart_even_beside_a_quest_that_no_longer_exists()
    {
        const ushort retired = 999, collectCoins = 4, pickCheapCharacter = 6;
        using var game = new MetaGame();
        game.Step();
        (game.Save.dailyQuests, game.Save.dailyQuestsSeeds) = ([retired, collectCoins, pickCheapCharacter], [0, 0, 22]);
        SaveManager.Instance.Save();
        game.ComeBackAfter();

        // Spending must not take back progress: 300 + 300 coins were earned, and the quest stops
        // at 400. Had the spending counted, it would stand at 300.
        CurrencyManager.Instance.AddCurrency(CurrencyType.SOFT, 300);
        CurrencyManager.Instance.SpendCurrency(CurrencyType.SOFT, 300);
        CurrencyManager.Instance.AddCurrency(CurrencyType.SOFT, 300);
        Quests.DailyQuests[0].SetClaimed(true);
        EventsManager.Instance.CharacterSelected?.Invoke(MetaGame.Character(22));
        EventsManager.Instance.CharacterSelected?.Invoke(MetaGame.Character(2));
        game.Step();
        game.ComeBackAfter();

        Assert.Equal([(400, true), (1, false)], Quests.DailyQuests.Select(quest => (quest.Progress, quest.IsClaimed())));
    }

    [Fact]
    public void The_completion_reward_is_offered_once_all_quests_are_done_and_only_once()
    {
        using var game = new MetaGame();
        // The slice is a new list of the same quest objects, so the progress reaches the manager's
        // quests.
        Quests.DailyQuests[..2].ForEach(quest => quest.AddProgress(quest.MaxAmount));
        Assert.False(Quests.HasCompletionReward(daily: true));

        Quests.DailyQuests[2].AddProgress(int.MaxValue);
        Assert.True(Quests.HasCompletionReward(daily: true));

        Quests.ClaimCompletionReward(daily: true);
        game.Step();
        game.ComeBackAfter();
        Assert.False(Quests.HasCompletionReward(daily: true));
    }

    [Fact]
    public void Quests_that_have_all_left_the_game_pay_no_completion_reward()
    {
        const ushort retired = 999, alsoRetired = 998;
        using var game = new MetaGame();
        game.Step();
        (game.Save.dailyQuests, game.Save.dailyQuestsSeeds) = ([retired, alsoRetired], [0, 0]);
        (game.Save.dailyQuestsProgress, game.Save.dailyQuestsClaimed) = ([0, 0], [false, false]);
        SaveManager.Instance.Save();

        game.ComeBackAfter();

        // A check that all quests are done holds for an empty list too, so having no quests needs
        // its own answer.
        Assert.Equal((0, false), (Quests.DailyQuests.Count, Quests.HasCompletionReward(daily: true)));
    }

    [Fact]
    public void Saved_lists_that_do_not_match_are_drawn_anew()
    {
        using var game = new MetaGame();
        // Four claims now stand against five quests, so the entries can no longer be paired up.
        game.Save.weeklyQuestsClaimed!.RemoveAt(0);

        game.ComeBackAfter();

        Assert.Equal((5, 5), (Quests.WeeklyQuests.Count, game.Save.weeklyQuestsClaimed!.Count));
    }

    [Fact]
    public void However_the_draw_falls_no_quest_is_given_twice()
    {
        using var game = new MetaGame();

        for (var week = 0; week < 20; week++)
        {
            // Zero does not match the current week, so CheckReset draws again without the clock
            // being moved.
            game.Save.questsWeekOfYear = 0;
            Quests.CheckReset();

            Assert.Distinct(Quests.DailyQuests.Concat(Quests.WeeklyQuests));
        }
    }
}
