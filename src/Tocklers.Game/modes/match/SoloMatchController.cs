namespace Tocklers.Game.Modes;

/// <summary>The host of a mode played alone: owns a single-player session and the way back to the menu.</summary>
public abstract class SoloMatchController : BaseMatchController
{
    private const int FailureNoticePriority = int.MaxValue;

    protected NetworkRunner Runner { get; private set; } = null!;

    /// <summary>Gives up on a match that cannot be loaded: reports why, and tells the player once the menu is back.</summary>
    public void Abandon(Exception reason)
    {
        CloudServicesManager.Instance.LogException(reason);
        GameplayController.OrNull()?.StopAllRoutines();
        MenuSceneController.AddMenuOpenAction(new MenuOpenAction(ShowFailureNotice, FailureNoticePriority));
        ExitToMenu();
    }

    protected override void Start()
    {
        base.Start();
        Runner = new SceneObject("Runner", Transform).AddComponent<NetworkRunner>();
        try
        {
            Load();
        }
        catch (Exception exception)
        {
            Abandon(exception);
        }
    }

    /// <summary>Starts the session and opens the mode's scene.</summary>
    protected abstract void Load();

    protected void ExitToMenu() => TocklerSceneManager.Instance.OpenMenu(EndMatch);

    private static void ShowFailureNotice(Action done)
    {
        var text = LocalizationManager.Instance.GetLocalizedString("MatchLoadFailed");
        TocklerSceneController.Instance.ShowToastMessage(text, ToastType.ERROR);
        done();
    }

    private void EndMatch()
    {
        Runner.Shutdown();
        SceneObject.Destroy();
    }
}
