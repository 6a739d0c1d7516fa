/*
 * Exercises shared interface parts in a running menu: building windows, pressing a button under
 * the tutorial hand, and timing toasts. Each test starts its own game, acts through the same
 * managers and input events as play does, and lets frames pass before it looks at the scene.
 */
namespace Tocklers.Game.Tests;

public sealed class ControlTests
{
    [Fact]
    public void A_window_is_built_once_however_it_is_asked_for_and_a_failure_blocks_nothing()
    {
        using GameDriver game = TestGame.InMenu();
        AssetReference team = TocklerConfiguration.Instance.UIScreensConfiguration.TeamPanel;

        Task<TocklerUIWindow> notAWindow = UIScreensManager.Instance.InstantiateScreenObject(new AssetReference("ui/kit/icon"));
        Task<TocklerUIWindow> first = UIScreensManager.Instance.InstantiateScreenObject(team);
        // Asked for again before a frame has passed, so the second request must share the window
        // of the first.
        Task<TocklerUIWindow> second = UIScreensManager.Instance.InstantiateScreenObject(team);
        game.RunUntil(() => first.IsCompletedSuccessfully && second.IsCompletedSuccessfully, seconds: 1f);

        // The state is read without awaiting the task, which would throw its exception into the
        // test.
        Assert.True(notAWindow.IsFaulted);
        Assert.Single(Scene.FindAll<TeamMenuPanelController>(includeInactive: true));
    }

    [Fact]
    public void A_held_button_shrinks_even_while_time_stands_still_and_its_click_sends_the_hand_away()
    {
        using GameDriver game = TestGame.InMenu();
        Time.Scale = 0f;
        var tab = Scene.Find<TeamMenuHeaderButtonController>()!.RequireComponent<TocklerButtonController>();
        TutorialHandController hand = TocklerSceneController.Instance.TutorialHandController!;

        tab.ShowTutorial(changeIndicatorParent: false);
        game.Step();
        // The press lands where the hand is, not where the tab is known to be, so this also proves
        // that the hand points at the tab.
        game.Post(InputEventKind.PointerDown, hand.Transform.Position.XY);
        game.Run(0.2f);
        Assert.Equal(new Vector3(0.9f), tab.Transform.LocalScale);

        game.Post(InputEventKind.PointerUp, hand.Transform.Position.XY);
        game.Run(0.2f);
        Assert.Equal(Vector3.One, tab.Transform.LocalScale);
        Assert.False(hand.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_second_toast_gets_its_own_five_seconds()
    {
        using GameDriver game = TestGame.InMenu();
        TocklerSceneController scene = TocklerSceneController.Instance;

        scene.ShowToastMessage("one", ToastType.NEUTRAL);
        game.Run(5.3f);
        scene.ShowToastMessage("two", ToastType.SUCCESS);
        // By now 10.2 s have passed since the first toast but only 4.9 s since the second, which
        // must still be fully opaque. The next 0.7 s take it to 5.6 s, past its end.
        game.Run(4.9f);
        Assert.Equal(1f, scene.ToastMessageController!.RequireComponent<CanvasGroup>().Alpha);

        game.Run(0.7f);
        Assert.False(scene.ToastMessageController.SceneObject.ActiveSelf);
    }
}
