namespace Tocklers.Game.Modes;

/// <summary>What the hosts of all modes share: a session, and the way back to the menu.</summary>
public abstract class ModeMatchController : BaseMatchController
{
    private const int FailureNoticePriority = int.MaxValue;

    public NetworkRunner Runner { get; private set; } = null!;

    protected void CreateRunner() => Runner = new SceneObject("Runner", Transform).AddComponent<NetworkRunner>();

    protected void ExitToMenu() => TocklerSceneManager.Instance.OpenMenu(EndMatch);

    /// <summary>Leaves, and tells the player why once the menu is back.</summary>
    protected void ExitToMenuWithError(string textKey)
    {
        GameplayController.OrNull()?.StopAllRoutines();
        MenuSceneController.AddMenuOpenAction(new MenuOpenAction(done => ShowFailureNotice(textKey, done), FailureNoticePriority));
        ExitToMenu();
    }

    private static void ShowFailureNotice(string textKey, Action done)
    {
        TocklerSceneController.Instance.ShowToastMessage(LocalizationManager.Instance.GetLocalizedString(textKey), ToastType.ERROR);
        done();
    }

    private void EndMatch()
    {
        Runner.Shutdown();
        SceneObject.Destroy();
    }
}
