/*
 * Tests the character detail screen: upgrading, trying, the preview of an upgrade and the
 * announcement of a new character. Most tests set wins, power, cards or coins first, then open the
 * screen and read back the save and the visible buttons. OpenPip goes there by clicks as a player
 * would, while other tests call GoToCharacter and run a second for the panel to arrive.
 */
using System.Text.RegularExpressions;

namespace Tocklers.Game.Tests;

public sealed class CharacterDetailTests
{
    /// <summary>
    /// Has id 2, the index under which the tests read and write its power and cards in the save.
    /// </summary>
    private static PlayerCharacter Pip => MetaGame.Character(2);

    [Fact]
    public void An_upgrade_takes_its_cards_and_coins_and_cannot_be_forced_without_cards()
    {
        using GameDriver game = OpenPip(cards: 20, coins: 1000);

        game.Click("Upgrade");
        Assert.False(game.CanClick("Upgrade"));
        // Calls the handler directly, past the button that can no longer be clicked, so the
        // handler itself must refuse an upgrade without cards.
        game.Menu.CharacterDetail.UpgradeClicked();

        // One upgrade from power 1 takes all 20 cards and 50 coins: 1000 - 50 = 950. A second one
        // would show in each of the three numbers.
        Assert.Equal((2, 0, 950), (game.Save.charPwr[2], game.Save.charCards[2], game.Save.sc));
    }

    /// <summary>
    /// 49 coins are one short of the price of 50, while the 20 cards suffice, so only the coins
    /// stand in the way.
    /// </summary>
    [Fact]
    public void Without_the_coins_the_upgrade_button_leads_to_the_shop()
    {
        using GameDriver game = OpenPip(cards: 20, coins: 49);

        game.Click("Upgrade");
        game.Click("LowCurrency/Frame/Body/Shop");
        game.Run(1f);

        Assert.Equal(MenuSceneController.MenuPanel.SHOP, game.Menu.CurrentPanel);
        Assert.False(game.Menu.CharacterDetail.IsShown);
        Assert.Equal(1, game.Save.charPwr[2]);
    }

    [Theory]
    [InlineData(0, 6, false)]
    [InlineData(9, 4, false)]
    [InlineData(9, 5, true)]
    public void Neither_a_locked_nor_a_maxed_character_can_be_upgraded_and_trying_takes_five_wins(int power, int wins, bool canTry)
    {
        using GameDriver game = TestGame.InMenu();
        game.Save.missionsCompletedCount = wins;
        game.Save.charPwr[2] = power;
        // Plenty of cards and coins, so that only the power, 0 for locked or 9 for the highest,
        // can be what prevents the upgrade.
        game.Save.charCards[2] = game.Save.sc = 1_000_000;

        game.Menu.GoToCharacter(Pip);
        game.Run(1f);

        Assert.Equal((false, canTry), (game.CanClick("Upgrade"), game.CanClick("Try")));
    }

    [Fact]
    public void A_new_character_is_announced_and_can_be_looked_at_straight_away()
    {
        using GameDriver game = TestGame.InMenu();

        CharactersManager.Instance.AddCharacterCards(MetaGame.Character(7), 1);
        game.Click("Show");
        game.Run(1f);

        Assert.True(game.CanClick("CharacterDetail/Close"));
        Assert.Equal(MetaGame.Character(7), game.Menu.CharacterDetail.Character);
        // The announcement must count as finished once it has led to the character; otherwise the
        // menu would still be busy with it.
        Assert.False(game.Menu.RunningMenuOpenActions);
    }

    [Theory]
    [InlineData(2, "Damage")]
    [InlineData(2, "Health")]
    [InlineData(1, "Health")]
    public void The_upgrade_preview_adds_up_to_what_the_upgrade_shows(byte id, string stat)
    {
        using GameDriver game = TestGame.InMenu(save => save.sc = 1000);
        PlayerCharacter character = MetaGame.Character(id);
        CharactersManager.Instance.AddCharacterCards(character, 20);
        game.Menu.GoToCharacter(character);
        game.Run(1f);
        Label value = game.Menu.CharacterDetail.Transform.Find($"Sheet/Stats/{stat}/Value")!.RequireComponent<Label>();
        // Read before the click, since the upgrade rewrites the label. A text such as
        // 120<color=#00FF00>+12</color> gives the groups 120 and 12, and the label must then show
        // 132.
        Match preview = Regex.Match(value.Text, @"^(\d+)<color=#[0-9A-F]{6}>\+(\d+)</color>$");

        game.Click("Upgrade");

        Assert.True(preview.Success, value.Text);
        Assert.Equal(int.Parse(preview.Groups[1].Value) + int.Parse(preview.Groups[2].Value), int.Parse(value.Text));
    }

    [Fact]
    public void A_greyed_upgrade_says_how_many_cards_are_missing()
    {
        using GameDriver game = OpenPip(cards: 5, coins: 1000);

        game.Click("UpgradeRefusal");

        // The first upgrade needs 20 cards, and with 5 in hand 15 are missing.
        Assert.Contains("15", game.Menu.ToastMessageController!.Transform.Find("Text")!.RequireComponent<Label>().Text);
        Assert.Equal(1, game.Save.charPwr[2]);
    }

    /// <summary>
    /// At power 9 there is nothing to upgrade, so the row shows only once five wins allow a try. At
    /// power 3 the upgrade keeps it visible without any wins.
    /// </summary>
    [Theory]
    [InlineData(9, 4, false)]
    [InlineData(9, 5, true)]
    [InlineData(3, 0, true)]
    public void The_buttons_show_only_with_a_button_in_them(int power, int wins, bool shown)
    {
        using GameDriver game = TestGame.InMenu();
        game.Save.missionsCompletedCount = wins;
        game.Save.charPwr[2] = power;

        game.Menu.GoToCharacter(Pip);
        game.Run(1f);

        Assert.Equal(shown, game.Menu.CharacterDetail.Transform.Find("Sheet/Buttons")!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Sets the coins in the save before the menu opens, but adds the cards through the manager
    /// afterwards. Single throws unless exactly one card shows Pip. The caller has to dispose of
    /// the returned game.
    /// </summary>
    private static GameDriver OpenPip(int cards, int coins)
    {
        GameDriver game = TestGame.InMenu(save => save.sc = coins);
        CharactersManager.Instance.AddCharacterCards(Pip, cards);
        game.Click("Tabs/Characters");
        game.Run(1f);
        game.Click(Scene.FindAll<CharacterCardController>().Single(card => card.Character == Pip));
        return game;
    }
}
