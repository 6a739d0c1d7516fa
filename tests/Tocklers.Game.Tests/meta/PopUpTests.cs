/*
 * Checks how pop-ups queue for the menu and how level-ups follow once experience has landed.
 */
namespace Tocklers.Game.Tests;

public sealed class PopUpTests
{
    [Fact]
    public void Pop_ups_earned_elsewhere_wait_for_the_menu_and_show_one_at_a_time_most_pressing_first()
    {
        using var game = new GameDriver();
        List<int> shown = [];
        Action close = null!;
        // Each action records its priority and stores its own end callback in close, so close
        // refers to the pop-up now showing.
        void Queue(int priority) => MenuSceneController.AddMenuOpenAction(new MenuOpenAction(end =>
        {
            shown.Add(priority);
            close = end;
        }, priority));
        Array.ForEach([-1000, 1000, -1], Queue);

        game.EnterMenu();
        // This arrives while 1000 is open, so it has to wait, yet it goes ahead of the earlier -1.
        Queue(500);
        Assert.Equal([1000], shown);

        close();
        close();
        close();
        Assert.Equal([1000, 500, -1, -1000], shown);
    }

    [Fact]
    public void Experience_for_two_levels_brings_both_in_one_sitting_once_it_has_landed()
    {
        using GameDriver game = TestGame.InMenu();

        // Level 1 costs 200 and level 2 costs 500, which leaves 30 towards level 4.
        CurrencyManager.Instance.AddCurrencyDrop(CurrencyType.EXPERIENCE, 200 + 500 + 30);
        // Experience still in the air does not count towards a level.
        Assert.False(PlayerManager.Instance.CanLevelUp());

        game.Click("Continue");
        game.Click("Continue");

        Assert.Equal(3, PlayerManager.Instance.GetPlayerLevel());
        Assert.Equal((200, 10), (game.Save.sc, game.Save.hc));
        Assert.Equal("3", game.Menu.MenuTopBar.Transform.Find("Profile/Level/Text")!.RequireComponent<Label>().Text);
        Assert.Equal(30, game.Save.ex);
    }
}
