/*
 * Drives the menu through simulated clicks and typing to check the profile dialog, the rename flow
 * with its gem price, the level in the top bar and the copying of the account id. A test opens a
 * menu, acts on buttons found by name, then compares the save, a label or the clipboard. The
 * rename tests share TypeNickname, which leaves the name typed but not submitted, so that each
 * test can choose its own way to submit.
 */
namespace Tocklers.Game.Tests;

public sealed class ProfileTests
{
    /// <summary>
    /// The padded Bob has seven characters but is refused as short, because only the three left
    /// after trimming count. "SeventeenLetters!" has 17 characters and is too long.
    /// </summary>
    [Theory]
    [InlineData("  Bob  ", "NicknameShort")]
    [InlineData("SeventeenLetters!", "NicknameLong")]
    [InlineData("<size=9>x", "NicknameInvalid")]
    [InlineData("oFuCko", "NicknameInvalid")]
    [InlineData("Bob\u200BBob", "NicknameInvalid")]
    [InlineData("\u202EBobby", "NicknameInvalid")]
    public void A_faulty_nickname_is_refused_with_the_reason(string name, string reason)
    {
        using GameDriver game = TestGame.InMenu();
        string before = game.Save.nickname!;

        TypeNickname(game, name);
        game.Click("Change");

        Assert.Equal(StringTable.Get(reason), Scene.Find<ToastMessageController>()!.GetComponentInChildren<Label>()!.Text);
        Assert.Equal(before, game.Save.nickname);
    }

    /// <summary>
    /// With playtime at 1000 minutes, a change at minute 700 lies 300 minutes back and is free,
    /// while one at 701 lies 299 back and costs 10 of the 50 gems.
    /// </summary>
    [Theory]
    [InlineData(0, 50)]
    [InlineData(701, 40)]
    [InlineData(700, 50)]
    public void A_rename_costs_gems_only_soon_after_the_last_and_a_double_press_pays_once(int lastChangeMinute, int gemsLeft)
    {
        using var backend = new WatchedBackend();
        using var game = new GameDriver(backend.Options);
        game.EnterMenu();
        (game.Save.hc, game.Save.ptMins, game.Save.lasNicknameChangePlaytime) = (50, 1000, lastChangeMinute);
        TypeNickname(game, "   Otto   ");

        // The delay keeps the first rename unanswered while the second Enter arrives, so the two
        // presses really overlap.
        backend.Latency = Time.Delay(500);
        game.Press(Key.Enter);
        game.Press(Key.Enter);
        game.Run(1f);

        Assert.Equal(("Otto", gemsLeft), (game.Save.nickname, game.Save.hc));
        Assert.Contains(Scene.Find<PlayerDetailDialogController>()!.GetComponentsInChildren<Label>(), label => label.Text == "Otto");
    }

    /// <summary>
    /// Equal playtime and last change mean that no minute has passed, so this rename has a price.
    /// </summary>
    [Fact]
    public void Without_the_gems_a_paid_rename_leads_to_the_shop_and_clears_the_way()
    {
        using GameDriver game = TestGame.InMenu(save => save.ptMins = save.lasNicknameChangePlaytime = 10);

        TypeNickname(game, "Otto");
        game.Click("Buy");
        game.Click("LowCurrency/Frame/Body/Shop");
        game.Run(1f);

        Assert.NotEqual("Otto", game.Save.nickname);
        Assert.True(game.CanClick("Tabs/Missions"));
    }

    [Fact]
    public void The_top_bar_shows_the_new_level_as_soon_as_it_is_reached()
    {
        using GameDriver game = TestGame.InMenu();
        // The label is fetched before the level rises, so the last assertion needs this same label
        // to be updated in place.
        Label level = Scene.Find<ProfileButtonController>()!.Transform.Find("Level/Text")!.RequireComponent<Label>();
        Assert.Equal("1", level.Text);

        CurrencyManager.Instance.AddCurrency(CurrencyType.EXPERIENCE, PlayerManager.Instance.GetExperienceForNextLevel());
        game.RunUntil(() => game.CanClick("Continue"));

        Assert.Equal("2", level.Text);
    }

    [Fact]
    public void The_copy_button_puts_the_account_id_on_the_clipboard()
    {
        using GameDriver game = TestGame.InMenu();

        game.Click("Profile");
        game.Click("Copy");

        Assert.Equal(game.Save.pid, game.Host.Clipboard);
    }

    private static void TypeNickname(GameDriver game, string name)
    {
        game.Click("Profile");
        game.Click("Rename");
        // The next click aims at a screen position and not at a name, so the dialog gets half a
        // second to open first.
        game.Run(0.5f);
        game.Click(Scene.Find<TextField>()!.UiRect.Center.XY);
        game.Type(name);
    }
}
