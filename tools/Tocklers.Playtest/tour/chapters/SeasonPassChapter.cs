/*
 * Walks one save through the pass's states in order: partly climbed, gold offer, gold bought and
 * completed.
 */
namespace Tocklers.Playtest;

/// <summary>The season pass: part-way up, with the gold track bought, and completed.</summary>
public sealed class SeasonPassChapter : ITourChapter
{
    public void Visit(Tour tour)
    {
        using GameDriver game = tour.StartGame();
        game.EnterMenu();
        game.Save.pssClt = 1;
        CurrencyManager.Instance.AddCurrency(CurrencyType.STARS, 34);
        game.Click("Pass");
        tour.PictureWhenSettled(game, "pass");

        game.Click("BuyGold");
        tour.PictureWhenSettled(game, "pass-gold-offer");
        game.Click("Buy");
        game.Click("Confirm");
        tour.PictureWhenSettled(game, "pass-gold");

        game.Click("Close");
        // Changed while the pass is closed, so that the next click on Pass opens it with the new
        // progress and stars.
        game.Save.pssClt = 28;
        CurrencyManager.Instance.AddCurrency(CurrencyType.STARS, 300);
        game.Click("Pass");
        tour.PictureWhenSettled(game, "pass-completed");
    }
}
