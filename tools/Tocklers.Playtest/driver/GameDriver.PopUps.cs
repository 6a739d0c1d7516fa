namespace Tocklers.Playtest;

// Getting through the menu's pop-ups as a player would.
public partial class GameDriver
{
    private const int FramesPerTap = 10;

    public MenuSceneController Menu => MenuSceneController.MenuInstance ?? throw new PlaytestException("The menu is not showing.");

    /// <summary>The button that the tutorial's hand is on, while it shows.</summary>
    public Button? PointedAt => Scene.Find<TutorialHandController>()?.Target.OrNull()?.GetComponentInParent<Button>();

    /// <summary>Taps the chest on show, and then its cards, until it has come to the given stage.</summary>
    public void TapChestUntil(LootboxOpenedMenuPanelController.Stage stage) =>
        TapUntil(() => Scene.Find<LootboxOpenedMenuPanelController>()?.CurrentStage == stage, Key.Space);

    /// <summary>Opens every chest and closes every other pop-up that waits.</summary>
    public void ClearPopUps() => TapUntil(() => !Menu.RunningMenuOpenActions, Key.Space);

    private void TapUntil(Func<bool> done, Key key) => RunUntil(() =>
    {
        if (!done() && Time.FrameCount % FramesPerTap == 0)
        {
            Hold(key);
            Release(key);
        }

        return done();
    });
}
