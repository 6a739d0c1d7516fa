namespace Tocklers.Game.Tests;

public sealed class MenuShellTests
{
    private static MenuSceneController Menu => MenuSceneController.MenuInstance!;

    [Fact]
    public void A_pop_up_that_never_ends_holds_up_the_others_only_until_the_next_panel_switch()
    {
        using GameDriver game = TestGame.InMenu();
        game.ExpectError("broken pop-up");
        game.Run(1f);
        List<string> shown = [];
        Action endFirst = null!;

        MenuSceneController.AddMenuOpenAction(new MenuOpenAction(end => endFirst = end, 0));
        MenuSceneController.AddMenuOpenAction(new MenuOpenAction(_ => shown.Add("last"), -5));
        MenuSceneController.AddMenuOpenAction(new MenuOpenAction(_ => shown.Add("next"), 1));
        MenuSceneController.AddMenuOpenAction(new MenuOpenAction(_ => throw new InvalidOperationException("broken pop-up"), 9));
        game.Run(1f);
        Assert.Empty(shown);

        game.Click("Tabs/Team");
        game.Run(1f);
        Assert.Equal(["next"], shown);

        endFirst();
        endFirst();
        Assert.Equal(["next", "last"], shown);
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(5, true)]
    public void The_missions_tab_points_at_a_pass_reward_only_once_the_pass_is_there(int wins, bool pointed)
    {
        using GameDriver game = TestGame.InMenu(save =>
        {
            save.world = 1;
            save.missionsCompletedCount = save.missionRewardStartedIndex = save.missionRewardClaimedIndex = wins;
        });
        game.Save.pssIdx = 1;

        game.Click("Tabs/Team");
        game.Run(1.5f);

        Assert.Equal(pointed, Scene.Find<MissionsMenuHeaderButtonController>()!.Notification.ActiveSelf);
    }

    [Fact]
    public void Currency_with_nowhere_to_fly_from_still_arrives()
    {
        using GameDriver game = TestGame.InMenu();
        game.Click("Tabs/Team");
        game.Run(1f);
        UiRect gone = new SceneObject("Card", Menu.DialogContainer.Transform).UiRect;
        gone.SceneObject.DestroyNow();

        CurrencyManager.Instance.AddCurrencyDrop(CurrencyType.SOFT, 150);
        CurrencyManager.Instance.AddCurrencyDrop(CurrencyType.HARD, 7, gone);
        Assert.Equal(game.Save.sc - 150, CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.SOFT));
        game.Run(3f);

        Assert.Equal(game.Save.sc, CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.SOFT));
        Assert.Equal(game.Save.hc, CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.HARD));
        Assert.False(Menu.RunningMenuOpenActions);
    }

    [Fact]
    public void A_price_out_of_reach_leads_to_the_shop_whose_tab_then_takes_no_clicks()
    {
        using GameDriver game = TestGame.InMenu(save => save.hc = 10);
        List<PurchaseConfirmDialogController.PurchaseConfirmationResult> answers = [];

        Menu.PurchaseConfirmation("Coins", CurrencyType.HARD, 10, answers.Add);
        game.Click("Price");
        Menu.PurchaseConfirmation("Coins", CurrencyType.HARD, 11, answers.Add);
        game.Click(Menu.LowCurrencyDialog.Transform.Find("Frame/Body")!);
        game.Run(1f);

        Assert.Equal(["SUCCESS", "LOW_CURRENCY_SHOP"], answers.Select(answer => answer.ToString()));
        Assert.Equal(MenuSceneController.MenuPanel.SHOP, Menu.CurrentPanel);
        Assert.False(game.CanClick("Tabs/Shop"));
        Assert.True(game.CanClick("Tabs/Missions"));
    }

    [Theory]
    [InlineData("Right/Settings", "Settings/Frame/Close")]
    [InlineData("Profile", "player-detail/Frame/Close")]
    [InlineData("Daily", "Frame/Close")]
    [InlineData("Quests", "QuestsDialog/Frame/Close")]
    [InlineData("Right/Socials", "Socials/Frame/Close")]
    [InlineData("Pass", "PassDetail/Header/Close")]
    public void Every_dialog_of_the_missions_panel_closes_by_its_button_and_by_escape(string opener, string close)
    {
        using var game = new MenuVisit();
        game.ClearPopUps();

        foreach (Action shut in new Action[] { () => game.Click(close), () => game.Press(Key.Escape) })
        {
            game.Click(opener);
            game.Run(1f);
            Assert.False(game.CanClick("Tabs/Shop"));

            shut();
            game.Run(1f);
            Assert.True(game.CanClick("Tabs/Shop"));
        }
    }

    [Fact]
    public void The_cards_are_sorted_with_the_unlocked_ones_first()
    {
        using GameDriver game = TestGame.InMenu();
        game.Click("Tabs/Characters");
        game.Run(1f);
        var panel = Scene.Find<CharactersMenuPanelController>()!;
        Assert.Equal([4, 2, 1, 22], panel.CharacterCards.Take(4).Select(card => (int)card.Character.CharacterId));

        game.Click("Sort");

        Assert.Equal([4, 22, 2, 1, 11], panel.CharacterCards.Take(5).Select(card => (int)card.Character.CharacterId));
    }

    [Fact]
    public void The_preview_follows_a_drag_on_the_level_but_not_out_of_it_and_play_starts_the_mission()
    {
        string grid = string.Join(@"\n", [". i .", .. Enumerable.Repeat(". . .", 40), ". @ .", ". . ."]);
        using GameDriver game = TestGame.InMenu(_ => TocklerConfiguration.Instance.MissionsConfiguration.Worlds[1].Levels[0] =
            ContentNode.Parse("long road", $"room: {{ kit: worlds/kits/avenue, grid: \"{grid}\" }}").As<MissionConfiguration>());
        Transform camera = Camera.Main!.Transform;
        Vector3 start = camera.Position;

        game.Drag(new Vector2(270f, 30f), new Vector2(20f, 600f));
        game.Run(1f);
        Assert.Equal(0f, Vector3.Distance(start, camera.Position), tolerance: 0.01f);

        for (int i = 0; i < 20; i++)
        {
            game.Drag(new Vector2(270f, 700f), new Vector2(270f, 450f));
        }

        game.Run(1f);
        Assert.InRange(camera.Position.Z - start.Z, 5f, 15f);

        game.Press(Key.Enter);
        game.RunUntil(() => Scene.ActiveIndex == SceneIndex.Mission, seconds: 3f);
    }

    [Theory]
    [InlineData(null, 1, null)]
    [InlineData(10, 9, "9/10")]
    [InlineData(10, 11, "11/15")]
    [InlineData(10, 15, null)]
    [InlineData(13, 13, "13/20")]
    public void The_arena_is_open_from_the_start_unless_the_operator_asks_for_a_level(int? minimum, int level, string? progress)
    {
        using var game = new GameDriver();
        File.WriteAllText(Path.Combine(game.DataFolder, "remote-values.json"),
            minimum == null ? "{}" : $"{{ \"MinLevelMultiplayer\": {minimum} }}");
        game.Save.lvl = level;
        game.EnterMenu();

        game.Click("Tabs/Arena");
        game.Run(1f);

        Assert.Equal(progress == null, game.CanClick("Fight"));
        Assert.Equal(progress, Scene.Find<LevelLockedPanelController>()?.Transform.Find("Bar/Text")!.RequireComponent<Label>().Text);
    }
}
