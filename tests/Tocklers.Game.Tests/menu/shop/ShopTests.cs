/*
 * Plays through the shop: packs, one-time offers, daily deals, the free card and chests bought
 * with gems or earned by videos. Most tests start from OpenShop, which can prepare the save, then
 * tap a card, answer the dialog and compare the wallet, cards or chests. Several move the clock,
 * since deals renew at midnight while the free card and the video offer count hours. Those
 * expectations rely on the visit starting twelve hours or less before midnight.
 */
namespace Tocklers.Game.Tests;

public sealed class ShopTests
{
    private const string Pay = "PurchaseConfirm/Frame/Body/Price";

    /// <summary>
    /// The cards are searched for again on each use, so a test that restarts the menu or passes
    /// midnight gets the current ones and not those it saw before.
    /// </summary>
    private static List<ShopDailyDealCardController> Deals => Scene.FindAll<ShopDailyDealCardController>();

    private static ShopDailyFreeCardController FreeCard => Scene.Find<ShopDailyFreeCardController>()!;

    /// <summary>
    /// Starting from 200 coins and 25 gems, a confirmed Pack2 adds 190 gems, and Coins1 turns all
    /// 25 gems into 100 coins. Coins2 costs more than 25 gems, so it ends in the low-currency
    /// dialog, and closing that changes nothing.
    /// </summary>
    [Theory]
    [InlineData("Pack2", "Confirm", 200, 215)]
    [InlineData("Pack2", "Cancel", 200, 25)]
    [InlineData("Coins1", Pay, 300, 0)]
    [InlineData("Coins1", "Close", 200, 25)]
    [InlineData("Coins2", "Close", 200, 25)]
    public void A_pack_is_paid_and_granted_only_when_confirmed(string pack, string answer, int coins, int gems)
    {
        using var game = OpenShop(save => (save.sc, save.hc) = (200, 25));

        game.ScrollToAndTap(Scene.FindAll<ShopCardController>().Single(card => card.Name == pack));
        Assert.Equal(pack == "Coins2", game.CanClick("LowCurrency/Frame/Close"));
        game.Click(answer);
        // Currency that flies to the top bar is left out of GetCurrencyAmount until it lands, so
        // the last assertion needs this wait.
        game.Run(4f);

        Assert.Equal((coins, gems), game.Wallet);
        Assert.Equal(gems, CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.HARD));
    }

    [Fact]
    public void Each_offer_retires_when_it_is_bought_and_the_section_goes_with_the_last()
    {
        using var game = OpenShop();

        game.Click("NoAds");
        game.Click("Buy");
        game.Click("Cancel");
        Assert.Equal(((0, 0), true), (game.Wallet, AdManager.Instance.InterstitialsEnabled()));

        // Cancel returns to the offer's own dialog, so Buy can be clicked again without reopening
        // the offer.
        game.Click("Buy");
        game.Click("Confirm");
        Assert.Equal(((750, 100), false), (game.Wallet, AdManager.Instance.InterstitialsEnabled()));
        Assert.IsType<TocklerPassShopOfferController>(Assert.Single(Scene.FindAll<ShopOfferController>()));

        game.Click("GoldPass");
        game.Click("Buy");
        game.Click("Confirm");
        Assert.Null(Scene.Find<ShopOffersPanelController>());
    }

    [Fact]
    public void The_queue_waits_for_the_no_ads_offer_that_the_selection_leads_to()
    {
        using var game = new MenuVisit();
        int ended = 0;

        // The callback reports that the pop-up has ended. Moving on to the offer must not call it,
        // or the next pop-up would open over the offer; closing the offer calls it once.
        MenuSceneController.MenuInstance!.NoAdsSelection.Show(() => ended++);
        game.Click("Offers");
        Assert.Equal(0, ended);

        game.Click("Close");
        Assert.Equal(1, ended);
    }

    [Fact]
    public void A_deal_is_sold_once_a_day_and_comes_back_at_midnight_in_the_open_shop()
    {
        using var game = OpenShop(save => save.sc = 1000);
        game.ScrollToAndTap(Deals[0]);
        string question = Scene.Find<PurchaseConfirmDialogController>()!.GetComponentsInChildren<Label>().Select(label => label.Text).First(text => text.Contains('?'));
        Assert.Matches(@"^Do you want to buy 50 \w+ cards\?$", question);
        game.Click(Pay);

        // One hour stays within the same day, so the tap on the sold deal must open no purchase
        // dialog. The eleven hours further down complete the twelve to midnight, and the second
        // purchase takes the coins from 850 to 700.
        game.ComeBackAfter(TimeSpan.FromHours(1));
        game.OpenTab("Shop");
        game.ScrollToAndTap(Deals[0]);
        Assert.Equal((850, 50, false), (game.Save.sc, game.Cards, game.CanClick(Pay)));

        game.Wait(TimeSpan.FromHours(11));
        game.Tap(Deals[0]);
        game.Click(Pay);
        Assert.Equal((700, 100), (game.Save.sc, game.Cards));
    }

    [Fact]
    public void A_deal_confirmed_after_midnight_costs_nothing_and_blocks_no_new_deal()
    {
        using var game = OpenShop(save => save.sc = 1000);

        game.ScrollToAndTap(Deals[0]);
        // The purchase dialog stays open across midnight, so Pay refers to a deal of the day
        // before. It must take no coins, give no cards and leave no entry in the save that would
        // count against the new deals.
        game.Wait(TimeSpan.FromHours(12));
        game.Click(Pay);

        Assert.Equal((1000, 0), (game.Save.sc, game.Cards));
        Assert.Empty(game.Save.shpDaiDlD);
    }

    /// <summary>
    /// At level seven the deal for 1400 drops out and one for 500 is added at the end, so the deal
    /// for 100 moves from fourth to third place.
    /// </summary>
    [Theory]
    [InlineData(6, new[] { 150, 750, 1400, 100 })]
    [InlineData(7, new[] { 150, 750, 100, 500 })]
    public void The_ultra_deal_replaces_the_second_rare_one_from_level_seven(int level, int[] prices)
    {
        using var game = new MetaGame();
        game.Save.lvl = level;

        Assert.Equal(prices, ShopDailyDealsController.GetDailyDeals(2027062).Select(deal => deal.Cost));
        // Two calls with the same argument must agree, otherwise the deals could change while the
        // shop is in use.
        Assert.Equal(ShopDailyDealsController.GetDailyDeals(2027062), ShopDailyDealsController.GetDailyDeals(2027062));
    }

    /// <summary>
    /// Both waits pass midnight, yet only 21 hours bring the card back, so it follows elapsed time
    /// and not the calendar day. The second tap right after the first must give nothing: 5 cards
    /// remain after 19 hours, 10 after 21.
    /// </summary>
    [Theory]
    [InlineData(19, false, 5)]
    [InlineData(21, true, 10)]
    public void The_free_card_looks_sold_for_twenty_hours(int hoursAway, bool back, int cards)
    {
        using var game = OpenShop();
        game.ScrollToAndTap(FreeCard);
        game.Tap(FreeCard);

        game.ComeBackAfter(TimeSpan.FromHours(hoursAway));
        game.OpenTab("Shop");
        Assert.Equal(back, !FreeCard.Transform.Find("Sold")!.SceneObject.ActiveSelf);
        game.ScrollToAndTap(FreeCard);

        Assert.Equal(cards, game.Cards);
    }

    [Theory]
    [InlineData(99, 99, 0)]
    [InlineData(100, 0, 1)]
    public void A_chest_is_sold_to_whoever_has_the_gems(int gems, int gemsLeft, int chests)
    {
        using var game = OpenShop(save => save.hc = gems);

        game.ScrollToAndTap(Scene.Find<ShopLootboxCardController>()!);
        game.Click("Buy");

        Assert.Equal((gemsLeft, chests), (game.Save.hc, game.ChestsWon));
    }

    /// <summary>
    /// The dialog lists two stats although the fixed content holds a single drop, so it must not
    /// draw on that content. Assert.Same then shows that the very same list is still waiting for
    /// the next real chest.
    /// </summary>
    [Fact]
    public void Looking_into_a_chest_leaves_the_content_fixed_for_the_next_one_alone()
    {
        using var game = OpenShop();
        List<LootboxDrop> fixedContent = [new() { Currency = CurrencyType.SOFT, Amount = 1 }];
        RewardsManager.Instance.OverrideNextDrops(fixedContent);

        game.ScrollToAndTap(Scene.Find<ShopLootboxCardController>()!);

        Assert.Equal(2, Scene.FindAll<LootboxDetailStatController>().Count);
        Assert.Same(fixedContent, RewardsManager.Instance.GetLootboxDrops(MetaGame.Box(1), seed: 1));
    }

    [Fact]
    public void Three_whole_videos_earn_a_chest_and_then_the_offer_rests_for_three_hours()
    {
        using var game = OpenShop();
        ShopLootboxCardController card = Scene.Find<ShopLootboxCardController>()!;
        game.ScrollTo(card);
        // This first video is left with Escape and must not count, so the chest comes only after
        // three more that are watched to the end.
        game.Click("Video");
        game.Run(1f);
        game.Press(Key.Escape);

        for (int video = 0; video < 3; video++)
        {
            Assert.Equal(0, game.ChestsWon);
            game.Click("Video");
            game.WatchVideo();
        }

        Assert.Equal((1, 0), (game.ChestsWon, game.Save.capsuleVideoSeen[2]));
        Assert.False(card.Transform.Find("Buttons/Video")!.SceneObject.ActiveSelf);
        // The cooldown is saved as the ticks of its end time, so the distance to the backend's
        // clock should be 180 minutes.
        Assert.Equal(180, (new DateTime(game.Save.capsuleVideoCooldown[2]) - BackendManager.Instance.GetSafeTime()).TotalMinutes, 0.1);
    }

    [Fact]
    public void A_gold_pass_out_of_free_videos_for_the_hour_earns_no_chest_video()
    {
        using var game = OpenShop();
        TocklerPassManager.Instance.UnlockGoldPass();
        // Stamping the current playtime and a count of 1000 uses up the free videos of this hour,
        // so the click can only lead to the refusal toast.
        game.Save.lastGoldenFreeRewardedMinStamp = game.Save.ptMins;
        game.Save.goldenFreeRewardedsDone = 1000;
        game.ScrollTo(Scene.Find<ShopLootboxCardController>()!);

        game.Click("Video");
        game.Run(1f);

        Assert.Equal(0, game.Save.capsuleVideoSeen.GetValueOrDefault(2));
        Assert.Equal(LocalizationManager.Instance.GetLocalizedString("NoRewardedAd"), game.Menu.ToastMessageController!.GetComponentInChildren<Label>()!.Text);
    }

    [Fact]
    public void Sections_with_nothing_to_sell_are_hidden()
    {
        // An empty list hides the coin section. The chest section is hidden too, although its list
        // has an entry, because id 99 gives it nothing to sell.
        using var game = new MenuVisit(remote: new() { ["ShopSoftCurrency"] = "[]", ["ShopCapsules"] = "[{id: 99, price: 1}]" });

        game.OpenTab("Shop");

        Assert.Null(Scene.Find<SoftCurrencyShopPanelController>());
        Assert.Null(Scene.Find<ShopLootboxesModuleController>());
    }

    private static MenuVisit OpenShop(Action<PlayerState>? prepareSave = null)
    {
        var game = new MenuVisit(prepareSave);
        game.OpenTab("Shop");
        return game;
    }
}
