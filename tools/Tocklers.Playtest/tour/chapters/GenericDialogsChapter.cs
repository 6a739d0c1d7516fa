/*
 * Opens each dialog directly on its controller instead of through the menu actions that lead to
 * it. PictureAndClose dismisses one before the next opens, so they don't overlap in the pictures.
 */
namespace Tocklers.Playtest;

/// <summary>The three small dialogs that the rest of the menu asks its questions with.</summary>
public sealed class GenericDialogsChapter : ITourChapter
{
    public void Visit(Tour tour)
    {
        using GameDriver game = tour.StartGame();
        game.EnterMenu();

        Find<LowCurrencyDialogController>().Initialise(CurrencyType.SOFT, null);
        PictureAndClose(tour, game, "dialog-low-currency");

        Find<PurchaseConfirmDialogController>().Show(Text("HardCurrency"), CurrencyType.SOFT, 250, null);
        PictureAndClose(tour, game, "dialog-purchase");

        Find<ConfirmDialogController>().Show(Text("RestartMission"), Text("ContinueTitle"), null, null,
            UniversalTocklerButtonController.ButtonColor.BLUE, UniversalTocklerButtonController.ButtonColor.GREEN);
        PictureAndClose(tour, game, "dialog-confirm");
    }

    /// <summary>
    /// Inactive objects are searched too, since a dialog that is not open may be inactive. The
    /// caller uses the result unchecked, so the component must exist in the menu scene.
    /// </summary>
    private static T Find<T>() where T : Component => Scene.Find<T>(includeInactive: true)!;

    private static string Text(string key) => LocalizationManager.Instance.GetLocalizedString(key);

    private static void PictureAndClose(Tour tour, GameDriver game, string name)
    {
        game.Run(0.5f);
        tour.Picture(game, name);
        // Escape leaves the question unanswered, so neither choice is carried out.
        game.Press(Key.Escape);
    }
}
