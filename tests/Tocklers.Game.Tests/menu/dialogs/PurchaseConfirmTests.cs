/*
 * Checks that the purchase dialog calls its callback once with the player's choice, and not at all
 * when the price exceeds the balance.
 */
namespace Tocklers.Game.Tests;

public sealed class PurchaseConfirmTests
{
    [Theory]
    [InlineData(10, "Price", new[] { true })]
    [InlineData(10, "Close", new[] { false })]
    [InlineData(11, null, new bool[0])]
    public void A_purchase_within_the_balance_is_answered_exactly_once(int price, string? button, bool[] expected)
    {
        using var game = Yard.Enter(prepareSave: save => save.hc = 10);
        List<bool> answers = [];

        game.MissionUI.PurchaseConfirmation("coins", CurrencyType.HARD, price, answers.Add);
        if (button != null)
        {
            game.Click(button);
        }

        // Hiding the dialog after an answer must not answer again. With 11 gems asked and 10
        // owned, the list stays empty even now.
        game.MissionUI.PurchaseConfirmDialog.Hide();
        Assert.Equal(expected, answers);
    }
}
