namespace Tocklers.Game.Foundations;

/// <summary>Changes scenes behind the loading curtain, and knows when the game is going down.</summary>
public sealed class TocklerSceneManager : Singleton<TocklerSceneManager>
{
    /// <summary>Set by <see cref="RestartGame"/>; the splash scene clears it.</summary>
    public static bool Restarting { get; set; }

    /// <summary>Null until <see cref="InitializeAsync"/> has finished.</summary>
    public LoadingPanelController? LoadingPanelController { get; private set; }

    public static bool IsRestarting() => Restarting && Scene.ActiveIndex != SceneIndex.Splash;

    /// <summary>While this holds there are no managers to talk to.</summary>
    public static bool IsQuittingOrRestarting() => Quitting || IsRestarting() || !App.IsPlaying;

    public async Task InitializeAsync()
    {
        // A retried start-up finds the curtain of the first attempt.
        if (LoadingPanelController.Exists())
        {
            return;
        }

        var curtain = await TocklerConfiguration.Instance.UIScreensConfiguration.LoadingPanel.InstantiateAsync(null);
        LoadingPanelController = curtain.RequireComponent<LoadingPanelController>();
        curtain.KeepAcrossScenes();
    }

    public void OpenSplashScreen() => Scene.Load(SceneIndex.Splash);

    public void OpenMenu(Action? action = null) => ChangeScene(SceneIndex.Menu, action);

    public void OpenMission(Action? action = null) => ChangeScene(SceneIndex.Mission, action);

    public void OpenShowroom(Action? action = null) => ChangeScene(SceneIndex.Showroom, action);

    public void OpenMultiplayer(Action? action = null) => ChangeScene(SceneIndex.Arena, action);

    /// <summary>Starts over from the splash scene with nothing left alive, managers included.</summary>
    public void RestartGame()
    {
        var roots = Scene.Roots.ToList();
        var doomed = new SceneObject("TODELETE");
        foreach (var root in roots)
        {
            root.Transform.SetParent(doomed.Transform, keepWorld: false);
        }

        Restarting = true;

        // The load waits for the next frame, and in the rest of this one no manager would answer.
        doomed.SetActive(false);
        OpenSplashScreen();
    }

    private static void ChangeScene(int scene, Action? behindCurtain) =>
        TocklerSceneController.Instance.ExitScene(() => RunAndLoad(behindCurtain, scene)).Forget();

    private static void RunAndLoad(Action? action, int scene)
    {
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            // The load goes ahead, or the player would be left staring at the curtain.
            CloudServicesManager.Instance.LogException(exception);
        }

        Scene.Load(scene);
    }
}
