/*
 * Starts a single-player session and opens the showroom scene, then spawns the gameplay controller
 * once that scene has loaded. Exit queues ReturnToDetail before leaving, so the action is already
 * registered when the menu opens.
 */
namespace Tocklers.Game.Modes;

/// <summary>Hosts the showroom, and leads back to the detail panel of the character that was tried.</summary>
public sealed class ShowroomMatchController : SoloMatchController
{
    public static ShowroomMatchController? ShowroomInstance => Instance.OrNull() as ShowroomMatchController;

    public override void GameSceneLoaded()
    {
        Log.Info("Showroom scene loaded.");
        base.GameSceneLoaded();
        SpawnGameplayController(TocklerConfiguration.Instance.ShowroomGameplayController, Runner);
    }

    public void Exit()
    {
        Log.Info("Showroom exit.");
        MenuSceneController.AddMenuOpenAction(new MenuOpenAction(ReturnToDetail, MenuOpenAction.ShowroomReturnPriority));
        ExitToMenu();
    }

    protected override void Load() => LoadShowroom();

    private void LoadShowroom()
    {
        Runner.StartSinglePlayer();
        TocklerSceneManager.Instance.OpenShowroom();
    }

    private static void ReturnToDetail(Action done)
    {
        Log.Info("Showroom exit menu open.");
        if (ActivityManager.Instance.CurrentCharacter is { } tried)
        {
            // The pattern variable keeps the character for the next call, so the shared value can
            // be cleared first.
            ActivityManager.Instance.CurrentCharacter = null;
            MenuSceneController.MenuInstance!.GoToCharacter(tried);
        }

        // Called whether or not a character was set, so the menu learns in both cases that this
        // action has finished.
        done();
    }
}
