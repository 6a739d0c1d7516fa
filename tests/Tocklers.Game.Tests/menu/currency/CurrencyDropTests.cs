/*
 * Checks how an amount of currency is split over the icons that fly to the counter.
 */
namespace Tocklers.Game.Tests;

public sealed class CurrencyDropTests
{
    /// <summary>
    /// 150 over 12 icons gives 12 each and leaves 6, so six icons carry 13. The shares must add up
    /// to the amount again.
    /// </summary>
    [Theory]
    [InlineData(150, 12, 13, 12)]
    [InlineData(2, 1, 2, 2)]
    [InlineData(1000, 20, 50, 50)]
    public void A_drop_is_shared_out_over_more_icons_for_more_currency(int amount, int icons, int largest, int smallest)
    {
        int[] shares = CurrencyDropController.SplitIntoShares(amount);

        Assert.Equal((icons, largest, smallest, amount), (shares.Length, shares.Max(), shares.Min(), shares.Sum()));
    }
}
