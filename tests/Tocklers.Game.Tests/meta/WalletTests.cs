/*
 * Checks the wallet's two views of a balance: the save, which holds a reward as soon as it is
 * granted, and the spendable amount, which grows only as drops land.
 */
namespace Tocklers.Game.Tests;

public sealed class WalletTests
{
    private static CurrencyManager Wallet => CurrencyManager.Instance;

    [Fact]
    public void A_drop_is_saved_at_once_but_can_be_spent_only_as_it_lands()
    {
        using var game = new MetaGame();

        Wallet.AddCurrencyDrop(CurrencyType.SOFT, 50);
        Wallet.AddCurrencyDrop(CurrencyType.SOFT, 70);
        Wallet.AddCurrencyDrop(CurrencyType.SOFT, -5);
        // 50 + 70 = 120; the negative drop is ignored.
        Assert.Equal((120, 0, 120), (game.Save.sc, Wallet.GetCurrencyAmount(CurrencyType.SOFT), Wallet.GetToDrop(CurrencyType.SOFT)));

        // This moves the 120 from waiting to falling, so nothing is left to drop. Of these 40 then
        // land and can be spent, while 80 are still in the air.
        Wallet.AddCurrencyDropping(CurrencyType.SOFT, 120);
        Wallet.DeductCurrencyDrop(CurrencyType.SOFT, 40);
        Assert.Equal((40, 0), (Wallet.GetCurrencyAmount(CurrencyType.SOFT), Wallet.GetToDrop(CurrencyType.SOFT)));

        game.ComeBackAfter();
        // A restart reads the save, so what was still in the air becomes spendable.
        Assert.Equal(120, Wallet.GetCurrencyAmount(CurrencyType.SOFT));
    }

    [Fact]
    public void Spending_leaves_the_total_earned_and_the_counter_has_a_ceiling()
    {
        using var game = new MetaGame();

        Wallet.AddCurrency(CurrencyType.HARD, 1_200_000);
        Wallet.SpendCurrency(CurrencyType.HARD, 10);

        // The ceiling applies only to the amount reported; the save keeps the full balance.
        Assert.Equal((1_199_990, 1_200_000, 999_999), (game.Save.hc, game.Save.thc, Wallet.GetCurrencyAmount(CurrencyType.HARD)));
    }

    [Fact]
    public void A_gem_reward_is_pictured_as_the_largest_pack_it_reaches()
    {
        using var game = new MetaGame();
        int[] amounts = [1, 189, 190, 2040, 9999];

        // Adding one makes the pack number start at 1, and a sprite that is not in the list would
        // show up as 0.
        var packs = amounts.Select(amount =>
            TocklerConfiguration.Instance.HardCurrencyPackSprites.IndexOf(Wallet.GetCurrencyRewardSprite(CurrencyType.HARD, amount)) + 1);

        Assert.Equal([1, 1, 2, 5, 6], packs);
    }
}
