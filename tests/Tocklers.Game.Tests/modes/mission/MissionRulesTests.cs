/*
 * Checks the rules that decide a mission: stars, round limits, enemy power, the cost of a death,
 * late wins, continues and the reward for giving up. Two theories call the calculation directly,
 * and the other tests play a yard mission with a chosen number of rounds. LoseRound, FailRound and
 * KillPlayer bring about the defeats, after which the save and the panels are compared.
 */
namespace Tocklers.Game.Tests;

public sealed class MissionRulesTests
{
    [Theory]
    [InlineData(5, 3)]
    [InlineData(2, 2)]
    [InlineData(0, 1)]
    public void Stars_follow_the_rewinds_left(int rewindsLeft, int stars)
    {
        // The round being played uses up one itself, so five rewinds left need six rounds.
        using var game = Yard.Enter(rounds: rewindsLeft + 1);
        game.StartRound(Yard.Pip);

        game.DefeatAllEnemies();
        game.RunUntil(() => game.MissionUI.MissionWin.IsShown);

        Assert.Equal(stars, game.MissionUI.MissionWin.Stars);
        Assert.Equal(stars, game.Save.stars);
    }

    [Theory]
    [InlineData(0, 3, 30)]
    [InlineData(10, 1, 14)]
    [InlineData(10, 3, 22)]
    [InlineData(20, 1, 7)]
    [InlineData(30, 2, 9)]
    public void Difficulty_shortens_the_rounds(int difficulty, int round, int limit)
    {
        var config = new MissionTimeDifficultyConfig(0.4f, 0.4f, 20, 30);

        // At difficulty 0 nothing is cut: round 3 gives 20 + 2 * 5 = 30, as the extra time starts
        // with round 2. At difficulty 20, round 1 drops from 20 to 7.
        Assert.Equal(limit, config.GetTimeLimit(startingTime: 20, extraTimePerRound: 5, difficulty, round));
    }

    [Theory]
    [InlineData(2, false, 2)]
    [InlineData(-5, false, -2)]
    [InlineData(-5, true, null)]
    public void A_weak_enemy_is_raised_or_left_out(int offset, bool allowSubzero, int? power)
    {
        using var game = TestGame.Bare();
        var enemy = new EnemyEntityData { PowerOffset = offset, AllowPowerSubzero = allowSubzero };

        // The result is still an offset, since 2 stays 2 at difficulty 3. An offset of -5 would
        // bring the sum to -2, so it is raised to -2, a sum of 1, or the enemy is dropped as null
        // when AllowPowerSubzero is set.
        Assert.Equal(power, MissionSceneController.GetEnemyPower(enemy, difficulty: 3));
    }

    [Fact]
    public void Dying_in_the_slow_down_after_a_time_out_costs_one_rewind()
    {
        using var game = Yard.Enter(seconds: 6);
        game.StartRound(Yard.Pip);
        game.RunUntil(() => game.Mission.StageRound == MissionGameplayController.RoundStage.END);
        // The time-out has already ended the round, and half a second later the rewind has yet to
        // come. A death counted again here would give two rewinds and round 3.
        game.Run(0.5f);

        game.Mission.KillPlayer();
        game.RunUntil(() => game.Offer.CardsAreShown);

        Assert.Equal((1, 2), (game.Save.rewinds, game.Mission.RoundIndex));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_mission_completed_after_the_player_fell_is_still_won(bool whileRewinding)
    {
        using var game = Yard.Enter();
        game.LoseRound();
        game.RunUntil(() => whileRewinding ? MatchClock.IsRewinding : MatchClock.TimeScale < 0.5f);

        game.Mission.Completed(1.2f);
        game.RunUntil(() => game.MissionUI.MissionWin.IsShown, seconds: 2f);
        // Three more seconds give a leftover rewind the chance to start round 2 or book the win
        // twice.
        game.Run(3f);

        Assert.Equal((1, 1), (game.Mission.RoundIndex, game.Save.missionsCompletedCount));
    }

    [Fact]
    public void A_failed_mission_is_continued_by_video_and_by_gems_and_then_won()
    {
        using var game = Yard.Enter(rounds: 1, prepareSave: save => save.hc = 25);
        game.FailRound();
        game.Click("Video");
        game.Click("Claim");

        game.FailRound();
        Assert.False(game.CanClick("Video"));
        game.Click("Buy");
        // The second continue costs 20 of the 25 hc; a first one costs 10, as the next test shows
        // by starting with just that.
        Assert.Equal(5, game.Save.hc);

        MissionResult result = new MissionBot(game).Play();
        // Two failed rounds and the winning one make three, and with no rewind left the win earns
        // one star.
        Assert.Equal((true, 3, 1), (result.Won, result.Rounds, result.Stars));
        game.Click("Finish");
        game.RunUntil(() => Scene.ActiveIndex == SceneIndex.Menu);
    }

    [Fact]
    public void A_continue_wins_when_the_last_enemy_fell_as_the_mission_failed()
    {
        using var game = Yard.Enter(rounds: 1, prepareSave: save => save.hc = 10);
        game.StartRound(Yard.Pip);
        game.Mission.KillPlayer();
        // Two steps let the failure take hold before the enemies fall, so the win has to wait for
        // the continue.
        game.Step(2);
        game.DefeatAllEnemies();

        game.Click("Buy");
        game.RunUntil(() => game.MissionUI.MissionWin.IsShown, seconds: 3f);

        Assert.Equal(1, game.MissionUI.MissionWin.Stars);
    }

    [Fact]
    public void The_shop_of_a_mission_also_sells_coins()
    {
        using var game = Yard.Enter(rounds: 1, prepareSave: save => save.hc = 500);
        game.FailRound();
        game.MissionUI.InGameShop.Show();
        int coins = game.Save.sc;

        // Coins1 only opens a confirmation, and the click on its price makes the purchase.
        game.Click("Coins1");
        game.Click("PurchaseConfirm/Frame/Body/Price");

        Assert.True(game.Save.hc < 500 && game.Save.sc > coins);
    }

    [Fact]
    public void A_continue_that_is_too_dear_opens_the_shop()
    {
        using var game = Yard.Enter(rounds: 1);
        game.FailRound();

        // The first Buy lacks the hc and opens the shop instead. Once the pack is bought and
        // Escape has closed the shop, the second Buy pays for the continue.
        game.Click("Buy");
        game.Click("Pack1");
        game.Click("Confirm");
        game.Press(Key.Escape);
        game.Click("Buy");

        Assert.Equal((70, MissionStage.PLAY), (game.Save.hc, game.Mission.Stage));
    }

    [Fact]
    public void Giving_up_books_the_reward_once_however_often_it_is_clicked_and_the_menu_shows_it_arrive()
    {
        using var game = Yard.Enter(rounds: 1);
        game.FailRound();
        MissionFailPanelController panel = game.MissionUI.MissionFail;

        game.Click("GiveUp");
        var booked = (game.Save.sc, game.Save.ex, game.Save.missSuccess);
        // Calling the handler directly gets past any block on the button, so the panel itself must
        // ignore the second exit.
        panel.ExitClicked();

        Assert.True(booked.ex > 0);
        Assert.Equal(booked, (game.Save.sc, game.Save.ex, game.Save.missSuccess));
        game.RunUntil(() => Scene.ActiveIndex == SceneIndex.Menu);
        // The save holds the reward at once, but the menu needs time to let the drops fly and the
        // experience reach the booked amount.
        game.RunUntil(() => Scene.FindAll<CurrencyDropController>().Count > 1, seconds: 5f);
        game.RunUntil(() => CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.EXPERIENCE) == booked.ex, seconds: 5f);
    }
}
