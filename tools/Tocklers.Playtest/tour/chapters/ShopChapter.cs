/*
 * Tours the shop in one game, from the offers through the daily deals to the lootboxes and the
 * currency sections. The save is prepared before the menu opens, since the cards depend on it.
 * Each helper scrolls to its own section, but the clicks within a helper follow on from one
 * another.
 */
namespace Tocklers.Playtest;

/// <summary>The shop from top to bottom, and the dialogs that it opens.</summary>
public sealed class ShopChapter : ITourChapter
{
    public void Visit(Tour tour)
    {
        using GameDriver game = tour.StartGame();
        game.Save.sc = 800;

        // A deal of a stranger's cards would bring up the window of the new character.
        foreach (PlayerCharacter character in TocklerConfiguration.Instance.CharactersConfiguration.Characters)
        {
            game.Save.charPwr[character.CharacterId] = 1;
        }

        game.EnterMenu();
        game.OpenTab("Shop");
        tour.Picture(game, "shop-offers");

        game.Click("NoAds");
        tour.PictureWhenSettled(game, "shop-no-ads");
        game.Click("Close");
        // Shown directly with an empty callback instead of through a button; KeepAds then answers
        // it before the deals are visited.
        MenuSceneController.MenuInstance!.NoAdsSelection.Show(() => { });
        tour.PictureWhenSettled(game, "shop-no-ads-selection");
        game.Click("KeepAds");

        VisitDeals(tour, game);
        VisitLootbox(tour, game);
    }

    private static void VisitDeals(Tour tour, GameDriver game)
    {
        // Scrolls to the last deal card, so the cards before it come into view too; with no cards
        // the index would throw.
        game.ScrollTo(Scene.FindAll<ShopDailyDealCardController>()[^1]);
        game.Click(Scene.Find<ShopDailyFreeCardController>()!);
        game.Run(2f);
        game.Click(Scene.Find<ShopDailyDealCardController>()!);
        tour.PictureWhenSettled(game, "shop-deal-question");
        game.Click("PurchaseConfirm/Frame/Body/Price");
        game.Run(0.5f);
        tour.Picture(game, "shop-deals-sold");
    }

    private static void VisitLootbox(Tour tour, GameDriver game)
    {
        game.ScrollTo(Scene.Find<ShopLootboxesModuleController>()!);
        tour.Picture(game, "shop-lootboxes");
        game.Click(Scene.Find<ShopLootboxCardController>()!.UiRect.Center.XY);
        tour.PictureWhenSettled(game, "shop-lootbox");
        // The balance must stay below the lootbox's price, because the next picture and the
        // Body/Shop button belong to the low currency dialog.
        game.Click("Buy");
        tour.PictureWhenSettled(game, "shop-low-currency");
        game.Click("Body/Shop");
        tour.PictureWhenSettled(game, "shop-gems");
        game.Click("TopBar/Coins");
        tour.PictureWhenSettled(game, "shop-coins");
    }
}
