/*
 * Tests the season pass: claiming rewards, buying the gold track, the change of season and the way
 * to the shop. Each test opens the pass at a given step through OpenPassAtStep, taps cards or
 * buttons and compares the wallet or what can still be clicked.
 */
namespace Tocklers.Game.Tests;

public sealed class SeasonPassScreenTests
{
    private static TocklerPassDetailController Detail => MenuSceneController.MenuInstance!.TocklerPassDetail;

    [Fact]
    public void A_click_takes_the_rewards_up_to_that_card_once_and_none_beyond_the_step()
    {
        using var game = OpenPassAtStep(4);

        game.Tap(Detail.Cards[2]);
        game.Tap(Detail.Cards[2]);
        game.Tap(Detail.Cards[1]);
        // Card 5 lies beyond step 4, which reaches only the indexes 0 to 3. The first tap took 0
        // to 2, so 3 alone is left to take.
        game.ScrollToAndTap(Detail.Cards[5]);

        Assert.Equal((50, 5), game.Wallet);
        Assert.Equal([3], Detail.Cards.Index().Where(card => card.Item.Button.Interactable).Select(card => card.Index));
    }

    [Theory]
    [InlineData("Cancel", 0, 0)]
    [InlineData("Confirm", 250, 10)]
    public void The_gold_track_opens_at_once_when_its_purchase_is_confirmed(string answer, int coins, int gems)
    {
        using var game = OpenPassAtStep(3);

        game.Click("BuyGold");
        game.Click("Buy");
        game.Click(answer);
        game.Run(0.5f);
        // After Cancel the purchase window is still open, and this click also closes it so that
        // the track can be tapped. After Confirm it must be gone already.
        Assert.Equal(answer == "Cancel", game.TryClick("PassPurchase/Frame/Close"));
        game.Tap(Detail.Transform.Find("List/Viewport/Content/GoldTrack")!.GetComponentsInChildren<TocklerPassRewardCardController>()[2]);

        // The same tap on the gold track pays only after Confirm; after Cancel the wallet stays
        // empty.
        Assert.Equal((coins, gems), game.Wallet);
        Assert.Equal(answer == "Cancel", game.CanClick("BuyGold"));
    }

    [Fact]
    public void The_open_pass_turns_to_the_new_season()
    {
        using var game = OpenPassAtStep(3);

        // Thirty days lead into another season while the pass is open, and no reward of the old
        // step may remain on offer.
        game.Wait(TimeSpan.FromDays(30));

        Assert.DoesNotContain(Detail.Cards, card => card.Button.Interactable);
    }

    [Fact]
    public void The_pass_makes_way_when_a_counter_leads_to_the_shop()
    {
        using var game = OpenPassAtStep(3);

        game.Click("TopBar/Gems");
        game.Run(1f);

        // The pack can be clicked only if the pass no longer covers the shop.
        Assert.True(game.CanClick("Pack1"));
    }

    /// <summary>
    /// Writes the step into the save before Pass is clicked, so the screen opens with it. The
    /// caller has to dispose of the returned visit.
    /// </summary>
    private static MenuVisit OpenPassAtStep(int step)
    {
        var game = new MenuVisit();
        (game.Save.pssIdx, game.Save.pssClt) = (step, 1);
        game.Click("Pass");
        game.Run(1f);
        return game;
    }
}
