/*
 * Checks that a change of scene happens once, behind an opaque loading panel, and that a restart
 * or a deleted account leaves no old state behind. xUnit builds a new instance for each test, so
 * the game and the load counter start afresh. The tests ask TocklerSceneManager or AccountManager
 * for a change, step the game by hand, and then read the counter, the panel and the managers.
 */
namespace Tocklers.Game.Tests;

public sealed class SceneFlowTests : IDisposable
{
    private readonly GameDriver _game = TestGame.InMenu();
    private int _loads;

    /// <summary>
    /// The field initialiser has already brought up the game, so loads made on the way to the menu
    /// are not counted.
    /// </summary>
    public SceneFlowTests() => Scene.Loaded += _ => _loads++;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void At_any_frame_rate_the_action_runs_once_behind_a_closed_curtain_which_then_lifts()
    {
        foreach (int framesPerSecond in (int[])[24, 30, 57, 60, 75, 90, 120, 144, 165, 240])
        {
            List<float> opacities = [];
            // One game serves the whole list of frame rates, so the count has to start again for
            // each.
            _loads = 0;

            TocklerSceneManager.Instance.OpenMenu(() => opacities.Add(LoadingPanelController.CurrentAlpha));
            // Two seconds pass at each rate: 48 steps at 24 frames per second, 480 at 240.
            for (int frame = 0; frame < 2 * framesPerSecond; frame++)
            {
                _game.Step(TimeSpan.FromSeconds(1.0 / framesPerSecond));
            }

            // The single entry proves that the action ran once, and its value that the panel was
            // fully opaque then.
            Assert.Equal([1f], opacities);
            Assert.Equal((1, false), (_loads, TocklerSceneManager.Instance.LoadingPanelController!.SceneObject.ActiveSelf));
        }
    }

    [Fact]
    public void A_double_click_changes_the_scene_once_even_while_time_stands_still()
    {
        Time.Scale = 0f;

        TocklerSceneManager.Instance.OpenMenu();
        TocklerSceneManager.Instance.OpenMenu();
        _game.Run(3f);

        Assert.Equal((1, 0f), (_loads, LoadingPanelController.CurrentAlpha));
    }

    [Fact]
    public void An_action_that_throws_is_reported_and_the_scene_loads_all_the_same()
    {
        _game.ExpectError("clean-up broke");

        TocklerSceneManager.Instance.OpenMenu(() => throw new InvalidOperationException("clean-up broke"));
        _game.Run(2f);

        Assert.Equal((1, 0f, true), (_loads, LoadingPanelController.CurrentAlpha, _game.HasLogged("clean-up broke")));
    }

    [Fact]
    public void A_restart_leaves_no_manager_alive_and_hands_out_none_until_the_splash_is_back()
    {
        CurrencyManager before = CurrencyManager.Instance;

        TocklerSceneManager.Instance.RestartGame();
        Assert.Null(CurrencyManager.Instance);

        // The instance is already withheld in the frame of the call; the old object is checked
        // only after another step.
        _game.Step();
        Assert.False(before.Exists());
        _game.RunUntil(() => Scene.ActiveIndex == SceneIndex.Menu);
        Assert.True(CurrencyManager.Instance.Exists());
    }

    [Fact]
    public void A_deleted_account_leaves_nothing_running_and_no_pop_up_waiting()
    {
        var shown = false;
        MenuSceneController.AddMenuOpenAction(new MenuOpenAction(_ => { }, Priority: 1));
        MenuSceneController.AddMenuOpenAction(new MenuOpenAction(_ => shown = true, Priority: 0));

        // In the middle of a frame, as a button does it, and with a manager that still has work to do.
        QuestsManager.Instance.SetQuestProgressDirty();
        TocklerSceneController.Instance.CallLater(AccountManager.Instance.DeleteAccount, 0f);
        _game.RunUntil(() => Scene.ActiveIndex == SceneIndex.Splash);
        // Entering the menu again gives a surviving action its chance to run, without which the
        // flag would prove nothing.
        _game.EnterMenu();

        Assert.False(shown);
    }
}
