/*
 * Drives the ad, pass and store managers through a bare game and checks what is paid out and
 * whether an ad card is on screen. The game is made by a field initialiser, so it exists before
 * the constructor initialises AdManager. Reward and purchase callbacks raise the shared _granted
 * counter, which starts at zero because xUnit builds a new instance for each test case. The
 * interstitial tests get their ad from WinAfter, which raises mission start and win around a jump
 * in time.
 */
namespace Tocklers.Game.Tests;

public sealed class AdAndStoreTests : IDisposable
{
    private readonly GameDriver _game = TestGame.Bare();
    private int _granted;

    public AdAndStoreTests() => AdManager.Instance.Initialise();

    private static bool AdIsShowing => Scene.Find<AdCardController>().Exists();

    [Fact]
    public void A_rewarded_ad_pays_once_and_only_when_watched_to_its_end_even_in_a_pause()
    {
        // Scaled time stands still from here on, so an ad that counted it would never reach its
        // end.
        Time.Scale = 0f;
        ShowRewarded();
        _game.Run(2f);
        _game.Press(Key.Escape);
        // The ten seconds after Escape would bring out a reward that was paid late.
        _game.Run(10f);
        Assert.Equal((0, false), (_granted, AdIsShowing));

        ShowRewarded();
        _game.Click("Claim");
        _game.Run(10f);
        Assert.Equal((1, false, true), (_granted, AdIsShowing, AdManager.Instance.HasRewarded()));
    }

    [Fact]
    public void The_gold_pass_skips_the_ad_three_times_an_hour()
    {
        TocklerPassManager.Instance.UnlockGoldPass();

        // Ten is only a cap: a pass that never ran out would fail on the count below instead of
        // looping for ever.
        for (var i = 0; i < 10 && AdManager.Instance.HasRewarded(); i++)
        {
            ShowRewarded();
            Assert.False(AdIsShowing);
            _game.Step();
        }

        Assert.Equal(3, _granted);
    }

    /// <summary>
    /// The first row meets each condition, and each later row spoils just one of them: level,
    /// seconds, offer minute or entitlement.
    /// </summary>
    [Theory]
    [InlineData(3, 61, 100, false, true)]
    [InlineData(2, 61, 100, false, false)]
    [InlineData(3, 50, 100, false, false)]
    [InlineData(3, 61, 0, false, false)]
    [InlineData(3, 61, 100, true, false)]
    public void An_interstitial_needs_the_level_the_time_and_a_declined_offer(
        int level, int seconds, int offerMinute, bool noAds, bool shown)
    {
        (_game.Save.lvl, _game.Save.ptMins, _game.Save.noAdsSelectionShownTime) = (level, 120, offerMinute);
        _game.Save.entitlements = noAds ? [AdManager.NoAdsEntitlement] : [];

        WinAfter(seconds);

        Assert.Equal(shown, AdIsShowing);
    }

    [Fact]
    public void Interstitials_keep_three_minutes_apart()
    {
        (_game.Save.lvl, _game.Save.noAdsSelectionShownTime) = (3, 1);
        WinAfter(seconds: 61);
        _game.Click("Continue");

        // 170 seconds fall short of the 180 between ads, and the 10 that follow make them up.
        WinAfter(seconds: 170);
        Assert.False(AdIsShowing);
        WinAfter(seconds: 10);
        Assert.True(AdIsShowing);
    }

    [Theory]
    [InlineData("Confirm", 1)]
    [InlineData("Cancel", 0)]
    [InlineData("Close", 0)]
    public void A_purchase_goes_through_only_when_confirmed(string button, int purchases)
    {
        // The second round catches a callback that fires again or a store that works only once:
        // "Confirm" expects 1, then 2.
        for (var round = 1; round <= 2; round++)
        {
            StoreManager.Instance.Purchase("gems", "Gems", () => _granted++);
            _game.Run(0.5f);
            _game.Click(button);

            Assert.Equal((purchases * round, purchases * round), (_granted, _game.Save.iapPurchases!.Count));
            Assert.Empty(UiInput.ReachableButtons());
        }
    }

    public void Dispose() => _game.Dispose();

    private void ShowRewarded() => AdManager.Instance.ShowRewarded(() => _granted++, "DailyAdPanel");

    private void WinAfter(int seconds)
    {
        EventsManager.Instance.OnMissionStart!();
        _game.Step(TimeSpan.FromSeconds(seconds));
        EventsManager.Instance.MissionWinExitPressed!();
    }
}
