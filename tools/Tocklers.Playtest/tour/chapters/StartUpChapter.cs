/*
 * Pictures the screens a player meets before the menu, then the ad and purchase overlays. Each
 * visit starts its own game and disposes of it at the end, so a save, server or data file set up
 * for one screen doesn't steer the next. All pictures go through the local Picture helper, which
 * lets the screen settle and adds the name prefix.
 */
namespace Tocklers.Playtest;

/// <summary>The splash scene's screens, and the overlays that stand in for ads and payments.</summary>
public sealed class StartUpChapter : ITourChapter
{
    // Nothing listens on this port, so the connection is refused at once.
    private static readonly Uri NoServer = new("http://127.0.0.1:1");

    public void Visit(Tour tour)
    {
        VisitSignIn(tour);
        VisitNetworkError(tour);
        VisitUpdate(tour, "CurrentVersion", "update-optional");
        VisitUpdate(tour, "MinVersion", "update-forced");
        VisitOverlays(tour);
    }

    private static void VisitSignIn(Tour tour)
    {
        using GameDriver game = tour.StartGame();
        Picture(tour, game, "age-gate");
        game.ChooseAge();
        Picture(tour, game, "age-chosen");
        game.Click("Confirm");
        Picture(tour, game, "sign-in");
        game.EnterCredentials("pip@example.com", "cork");
        game.Click("Register");
        Picture(tour, game, "email");
    }

    private static void VisitNetworkError(Tour tour)
    {
        using GameDriver game = tour.StartGame(new GameOptions { Server = NoServer });
        // Announced before the login is tried, because the refused connection is meant to log this
        // error and should not fail the tour.
        game.ExpectError("Login failure");
        game.PassAgeGate();
        game.Click("Guest");
        // Waits for the button rather than a fixed time, as the failure arrives asynchronously.
        game.RunUntil(() => game.CanClick("Retry"));
        Picture(tour, game, "network-error");
        game.Click("Retry");
        Picture(tour, game, "loading");
    }

    /// <summary>
    /// Writes a title data file whose one key is titleKey: "MinVersion" gives { "MinVersion": "999"
    /// }, a version far above the game's, and so the forced update.
    /// </summary>
    private static void VisitUpdate(Tour tour, string titleKey, string name)
    {
        using GameDriver game = tour.StartGame();
        // Must be written before the guest login below, which leads to the version check.
        File.WriteAllText(Path.Combine(game.DataFolder, "title-data.json"), $$"""{ "{{titleKey}}": "999" }""");
        game.PassAgeGate();
        game.Click("Guest");
        Picture(tour, game, name);
    }

    private static void VisitOverlays(Tour tour)
    {
        using GameDriver game = tour.StartGame();
        game.PassAgeGate();
        AdManager.Instance.Initialise();
        AdManager.Instance.ShowRewarded(() => { }, "DailyAdPanel");
        Picture(tour, game, "ad");
        // Claim can be clicked only once the ad has played, which separates this picture from the
        // one before.
        game.RunUntil(() => game.CanClick("Claim"));
        Picture(tour, game, "ad-watched");
        game.Click("Claim");

        // Named as the shop names its packs, which keeps the amount out of the noun's grammar.
        StoreManager.Instance.Purchase("sample", $"{LocalizationManager.Instance.GetLocalizedString("HardCurrency")} (420)", () => { });
        Picture(tour, game, "purchase");
    }

    /// <summary>
    /// Runs the game for a second before the picture; the name "ad" is saved as "start-ad".
    /// </summary>
    private static void Picture(Tour tour, GameDriver game, string name)
    {
        game.Run(1f);
        tour.Picture(game, $"start-{name}");
    }
}
