/*
 * Tests the opening of chests in the menu, from the taps on the screen to the payout in the save.
 * A test hands a chest to RewardsManager, lets the menu bring up the opening window, and taps
 * through it or clears it away. Closing the game midway, a second opening at the same time and
 * leaving the menu must neither lose nor double a chest.
 */
using static Tocklers.Game.Menu.LootboxOpenedMenuPanelController;

namespace Tocklers.Game.Tests;

public sealed class LootboxOpeningTests
{
    /// <summary>
    /// Looked up anew on each use, and null while the scene has no such window.
    /// </summary>
    private static LootboxOpenedMenuPanelController? Window => Scene.Find<LootboxOpenedMenuPanelController>();

    [Fact]
    public void Three_taps_open_a_chest_and_a_tap_turns_the_nearest_card_or_hurries_it()
    {
        using GameDriver game = TestGame.InMenu();
        RewardsManager.Instance.AddDroppedLootbox(MetaGame.Box(4));
        game.Run(0.2f);
        // These taps come 0.2 s after the chest was given and do not count. After the pause two
        // more still leave it at OPENING, and only the third of the new ones opens it.
        Tap(game, times: 3);
        game.Run(1f);
        Tap(game, times: 2);
        Assert.Equal(Stage.OPENING, Window!.CurrentStage);

        Tap(game, times: 1);
        game.Run(1.1f);
        LootboxCardController last = Window.Cards[^1];
        game.Click(last.UiRect.Center.XY);
        // A tap in the middle while the last card is turning must hurry that card and not turn
        // another, so it remains the only one tapped and has finished 0.3 s later.
        Tap(game, times: 1);
        game.Run(0.3f);

        Assert.Equal([last], Window.Cards.Where(card => card.Tapped));
        Assert.False(last.Flipping);
    }

    [Theory]
    [InlineData(Stage.OPENED)]
    [InlineData(Stage.SUMMARY)]
    public void A_chest_pays_its_content_exactly_once_wherever_the_game_was_closed(Stage closedAt)
    {
        using GameDriver game = TestGame.InMenu();
        RewardsManager rewards = RewardsManager.Instance;
        // Worked out before the chest is added, while the next seed is still the one this chest
        // will use.
        List<LootboxDrop> content = rewards.GetLootboxDrops(MetaGame.Box(1), rewards.GetNextLootboxSeed());
        rewards.AddDroppedLootbox(MetaGame.Box(1));
        game.TapChestUntil(closedAt);

        game.Restart();
        game.EnterMenu();
        game.ClearPopUps();

        Assert.Equal((0, 1), (game.Save.bxs.Count, game.Save.bxesOpnd));
        Assert.Equal(content.Single(drop => drop is { Character: null, Currency: CurrencyType.SOFT }).Amount, game.Save.sc);
        // A character who is not among the defaults spends one card on being unlocked, so a drop
        // of 5 leaves 4; a default character keeps all 5.
        Assert.All(content.Where(drop => drop is { Character: not null, Amount: > 0 }), drop => Assert.Equal(
            drop.Amount - (CharactersManager.DefaultChars.Contains(drop.Character!.CharacterId) ? 0 : 1),
            game.Save.charCards[drop.Character.CharacterId]));
    }

    [Fact]
    public void Chests_open_one_after_another_and_a_refused_opening_ends_its_action()
    {
        using GameDriver game = TestGame.InMenu();
        game.ExpectError("Invalid state for opening OPENING");
        RewardsManager.Instance.AddDroppedLootbox(MetaGame.Box(1));
        RewardsManager.Instance.AddDroppedLootbox(MetaGame.Box(2));
        game.Run(0.5f);

        bool ended = false;
        // Asks for a third chest while the first is opening. The request is refused, yet its
        // callback must run, or whoever waits for it would never go on. The count of 2 below shows
        // that this chest was not opened.
        game.Menu.OpenLootbox(MetaGame.Box(3), () => ended = true);
        game.ClearPopUps();

        Assert.True(ended);
        Assert.Equal((0, 2), (game.Save.bxs.Count, game.Save.bxesOpnd));
    }

    [Fact]
    public void Pop_ups_that_begin_as_the_menu_is_left_are_not_lost()
    {
        using GameDriver game = TestGame.InMenu();
        // Play is clicked first, so the chest and the experience arrive while the menu is already
        // on its way out.
        game.Click("Play");
        RewardsManager.Instance.AddDroppedLootbox(MetaGame.Box(1));
        CurrencyManager.Instance.AddCurrency(CurrencyType.EXPERIENCE, 200);
        game.RunUntil(() => Scene.ActiveIndex == SceneIndex.Mission);
        game.Run(1f);

        // Leaving the mission leads back to the menu, where the window must now appear and the
        // level must still rise to 2.
        MissionMatchController.MissionInstance!.MissionExit();
        game.RunUntil(() => Window != null);
        game.ClearPopUps();

        Assert.Equal((1, 2), (game.Save.bxesOpnd, game.Save.lvl));
    }

    private static void Tap(GameDriver game, int times)
    {
        for (int i = 0; i < times; i++)
        {
            game.Click(Screen.Size / 2f);
        }
    }
}
