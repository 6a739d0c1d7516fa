namespace Tocklers.Playtest;

/// <summary>The four chests and an opening, the pop-ups that may follow, a character's detail in each state, and the showroom.</summary>
public sealed class CollectionChapter : ITourChapter
{
    private static List<PlayerCharacter> Cast => [.. TocklerConfiguration.Instance.CharactersConfiguration.Characters];

    public void Visit(Tour tour)
    {
        using GameDriver game = tour.StartGame();
        game.EnterMenu();
        game.ClearPopUps();
        VisitDetails(tour, game);
        VisitShowroom(tour, game);
        VisitChests(tour, game);
    }

    private static void VisitDetails(Tour tour, GameDriver game)
    {
        CharactersManager.Instance.AddCharacterCards(Cast[0], 30);
        CharactersManager.Instance.SetCharacterPower(Cast[2], CharactersManager.MaxPower);
        CurrencyManager.Instance.AddCurrency(CurrencyType.SOFT, 500);
        foreach ((PlayerCharacter character, string state) in new[] { (Cast[^1], "locked"), (Cast[2], "max"), (Cast[0], "upgradable") })
        {
            game.Menu.GoToCharacter(character);
            game.Run(1f);
            tour.Picture(game, $"character-{state}");
        }

        game.Click("Upgrade");
        game.Run(0.4f);
        tour.Picture(game, "character-upgraded");
    }

    private static void VisitShowroom(Tour tour, GameDriver game)
    {
        game.Click("Try");
        game.RunUntil(() => game.LiveCharacter != null);
        game.Run(3f);
        tour.Picture(game, "showroom");
        game.Hold(Key.W);
        game.Run(3.7f);
        game.Release(Key.W);
        game.Run(0.3f);
        tour.Picture(game, "showroom-shooting");
        game.Click("Exit");
        game.Click("CharacterDetail/Close");
    }

    private static void VisitChests(Tour tour, GameDriver game)
    {
        // The return from the showroom switches the panel, which looks at the queue once more when the menu has settled; a chest
        // given before that look would find the queue called idle under it, and a hand cannot be that quick.
        game.Run(0.5f);
        foreach (Lootbox box in TocklerConfiguration.Instance.LootboxesConfiguration.Lootboxes)
        {
            game.ClearPopUps();
            RewardsManager.Instance.AddDroppedLootbox(box);
            game.Run(1.3f);
            tour.Picture(game, $"chest-{box.BoxId}");
        }

        TapAndPicture(tour, game, 0.15f, "chest-tap-1");
        TapAndPicture(tour, game, 0.5f, "chest-tap-2");
        TapAndPicture(tour, game, 0.3f, "chest-burst");
        game.Run(1.2f);
        tour.Picture(game, "chest-cards");
        TapAndPicture(tour, game, 1.7f, "chest-card");
        game.TapChestUntil(LootboxOpenedMenuPanelController.Stage.SUMMARY);
        CurrencyManager.Instance.AddCurrency(CurrencyType.EXPERIENCE, PlayerManager.Instance.GetExperienceForNextLevel());
        game.Run(1.3f);
        tour.Picture(game, "chest-summary");
        TapAndPicture(tour, game, 1.1f, "level-up");
        while (Scene.Find<LevelUpPanelController>() != null)
        {
            game.Click("Continue");
            game.Run(1.1f);
        }

        tour.Picture(game, "character-new");
    }

    private static void TapAndPicture(Tour tour, GameDriver game, float seconds, string name)
    {
        game.Press(Key.Space);
        game.Run(seconds);
        tour.Picture(game, name);
    }
}
