/*
 * Plays the menu tutorial as a player would, by clicking the one button the hand points at until
 * the stage reaches MISSION_REST. The tests start from a menu with four or five missions
 * completed, and FollowTheHand takes each guided step while checking that nothing else can be
 * reached. Some tests disturb the walk with a level-up, a detour, a scrolled list or spent
 * resources, then check that the guidance recovers. The stage is read from the running game's
 * singleton, so it means something only while a driver is alive.
 */
namespace Tocklers.Game.Tests;

public sealed class MenuTutorialTests
{
    private static TutorialStage Stage => TutorialManager.Instance.GetTutorialStage();

    [Fact]
    public void The_hand_leads_through_the_pass_and_the_upgrade_and_then_everything_works_again()
    {
        using GameDriver game = AtThePass();

        // Five steps lead from PASS to MISSION_REST: the first two end at UPGRADE and the other
        // three carry out the upgrade.
        for (int step = 0; step < 5; step++)
        {
            FollowTheHand(game);
        }

        game.Run(1f);
        // charPwr is keyed by character id, so this is the power of character 2, raised from 1 to
        // 2.
        Assert.Equal((TutorialStage.MISSION_REST, 2), (Stage, game.Save.charPwr[2]));
        Assert.False(game.CanClick("Upgrade"));
        Assert.False(game.Menu.Blackout.SceneObject.ActiveSelf);
        Assert.True(game.Menu.TocklerPassDetail.ScrollRect.Enabled);

        game.Click("CharacterDetail/Close");
        game.Click("Tabs/Missions");
        game.Run(1f);
        Assert.Equal(game.Menu.SingleplayerMenuPanel!.PlayButton, game.PointedAt);
        Assert.All(["Play", "Pass", "Right/Settings", "Profile", "Tabs/Shop"], button => Assert.True(game.CanClick(button), button));
    }

    [Fact]
    public void A_level_up_in_the_middle_of_every_step_can_be_closed_and_the_walk_goes_on()
    {
        using GameDriver game = AtThePass();

        while (Stage != TutorialStage.MISSION_REST)
        {
            // Experience added this way skips the drop, so the level-up is due at once and its
            // Continue button must be clicked before the hand can be followed.
            CurrencyManager.Instance.AddCurrency(CurrencyType.EXPERIENCE, PlayerManager.Instance.GetExperienceForNextLevel());
            game.Click("Continue");
            FollowTheHand(game);
        }

        // One level is gained in each of the five steps, so level 1 becomes 1 + 5 = 6.
        Assert.Equal((2, 6), (game.Save.charPwr[2], game.Save.lvl));
    }

    [Fact]
    public void A_player_who_slips_away_during_a_drop_is_free_to_come_back_and_is_led_on()
    {
        using GameDriver game = AtThePass();

        // No time runs between the start of the drop and the click on Settings, so the detour
        // begins while the gem is still in the air.
        CurrencyManager.Instance.AddCurrencyDrop(CurrencyType.HARD, 1);
        game.Click("Right/Settings");
        game.Run(2f);
        game.Click("Settings/Frame/Close");

        FollowTheHand(game);
        Assert.True(game.Menu.TocklerPassDetail.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_card_scrolled_out_of_sight_is_brought_back_into_view_before_the_hand_holds_the_player_to_it()
    {
        using GameDriver game = TestGame.InMenu(save => save.mission = save.missionsCompletedCount = 4);
        game.Run(1f);
        game.ClearPopUps();
        game.OpenTab("Characters");
        // The list is scrolled before the chest is bought, so the card is already out of view when
        // the UPGRADE stage begins.
        game.Scroll(Screen.Size / 2f, notches: -40f);
        game.Run(1f);
        BuyAStarChestHoldingTheFirstUpgrade(game);
        Assert.Equal(TutorialStage.UPGRADE, Stage);

        FollowTheHand(game);
        Button card = game.PointedAt!;
        // The card's centre itself must be clickable, within 1 unit. If no point on the card can
        // be reached, the null becomes (0, 0), which lies far from the centre and fails the range.
        Assert.InRange(Vector2.Distance(card.UiRect.Center.XY, UiInput.FindPointOn(card) ?? default), 0f, 1f);

        FollowTheHand(game);
        FollowTheHand(game);
        Assert.Equal(2, game.Save.charPwr[2]);
    }

    [Fact]
    public void A_player_who_spends_the_upgrade_on_the_way_to_the_card_is_given_it_back()
    {
        using GameDriver game = AtThePass();
        game.Click(game.PointedAt!);
        game.Run(1f);
        game.ClearPopUps();
        game.Click(game.PointedAt!);
        game.ClearPopUps();
        game.Run(1f);
        Assert.Equal(TutorialStage.UPGRADE, Stage);

        // The coins and cards are emptied straight after this click, before any frame runs, so the
        // tutorial finds them gone on its way to the card.
        game.Click(game.PointedAt!);
        (game.Save.sc, game.Save.charCards[2]) = (0, 0);
        Assert.Equal(TutorialStage.MISSION_REST, Stage);

        // With both balances at zero, these two steps can only end in an upgrade if the cards and
        // coins were granted again.
        FollowTheHand(game);
        FollowTheHand(game);
        Assert.Equal(2, game.Save.charPwr[2]);
    }

    /// <summary>
    /// Puts the gems and the overridden content in place before the chest is clicked, because the
    /// purchase uses both. The caller must already be in the menu with no pop-up in the way.
    /// </summary>
    private static void BuyAStarChestHoldingTheFirstUpgrade(GameDriver game)
    {
        game.OpenTab("Shop");
        game.Save.hc = 420;
        TutorialManager.Instance.OverrideSecondLootbox();
        var chest = Scene.Find<ShopLootboxCardController>()!;
        game.ScrollTo(chest);
        game.Click(chest.UiRect.Center.XY);
        game.Run(0.5f);
        game.Click("Buy");
        game.ClearPopUps();
        game.Run(1f);
    }

    /// <summary>
    /// The first run gives pop-ups time to appear, and the second lets the menu settle once they
    /// are closed. The caller owns the returned driver and must dispose it.
    /// </summary>
    private static GameDriver AtThePass()
    {
        GameDriver game = TestGame.InMenu(save => save.mission = save.missionsCompletedCount = 5);
        game.Run(1f);
        game.ClearPopUps();
        game.Run(1f);
        Assert.Equal(TutorialStage.PASS, Stage);
        return game;
    }

    private static void FollowTheHand(GameDriver game)
    {
        game.Run(1f);
        // The reachable buttons must be exactly the one pointed at. If the hand points at nothing,
        // the expected list holds a null and the comparison fails here, before the click.
        Assert.Equal([game.PointedAt], UiInput.ReachableButtons().Select(reachable => reachable.Button));
        game.Click(game.PointedAt!);
        game.Run(1f);
        game.ClearPopUps();
    }
}
