namespace Tocklers.Game.Tests;

public sealed class FiveWeeksTests
{
    [Fact]
    public void After_five_weeks_with_restarts_every_balance_is_what_was_granted_minus_what_was_spent()
    {
        using var game = new MetaGame("2026-12-07 18:00:00Z");
        MetaGamePlayer player = game.Player;

        // What the boxes hold follows from the device's id, which is new and random on each first start: without one fixed
        // here, every run was dealt other cards, and the progress checked at the end was sometimes not reached.
        game.Save.cid = "5eed0000000000000000000000000001";
        long firstSeasonEnd = game.Save.pssExpTm;
        TocklerPassManager.Instance.UnlockGoldPass();

        for (int day = 0; day < 35; day++)
        {
            for (int win = 0; win < 4; win++)
            {
                player.CollectEverything();
                player.Win();
            }

            // The day's last rewards are still in the air, and often a box is still shut.
            game.Step();
            game.ComeBackAfter(TimeSpan.FromDays(1));
            Assert.Equal(player.Balances[CurrencyType.SOFT], CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.SOFT));
        }

        player.CollectEverything();
        Assert.Equal(player.Balances[CurrencyType.HARD], game.Save.hc);
        Assert.Equal(player.Balances[CurrencyType.SOFT], game.Save.sc);
        Assert.Equal(player.Balances[CurrencyType.EXPERIENCE], game.Save.ex);
        Assert.Equal(player.Balances[CurrencyType.STARS], game.Save.stars);
        Assert.All(player.Cards, cards => Assert.Equal(cards.Value, game.Save.charCards[cards.Key]));

        Assert.Equal(140, game.Save.missionsCompletedCount);
        Assert.True(game.Save is { lvl: > 3, bxesOpnd: > 30, prestige: > 0, charPwr.Count: > 6 } && game.Save.charPwr[2] > 2);
        Assert.True(game.Save.pssExpTm > firstSeasonEnd);
        Assert.InRange(game.Save.pssIdx, 1, 10);
        Assert.False(TocklerPassManager.Instance.HasGoldPass());
    }
}
