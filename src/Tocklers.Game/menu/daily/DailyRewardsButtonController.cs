/*
 * Keeps the badge in step with DailyRewardsController's state and opens its window on a click. The
 * badge is refreshed on enabling, after a claim, and by a timer that runs out when the player's
 * next day begins.
 */
namespace Tocklers.Game.Menu;

/// <summary>Opens the daily rewards, and shows a badge while the day's reward waits.</summary>
public sealed class DailyRewardsButtonController : Component
{
    [Authored] private SceneObject _notification = null!;

    public void Clicked()
    {
        MenuSceneController menu = MenuSceneController.MenuInstance!;
        // The current day is worked out from the safe time, so without one the player gets an
        // error toast instead of the window.
        if (BackendManager.Instance.HasSafeTime())
        {
            menu.OpenUIDialogWindow(TocklerConfiguration.Instance.UIScreensConfiguration.DailyRewards, loadingIndicator: false).Forget();
        }
        else
        {
            menu.ShowToastMessage(LocalizationManager.Instance.GetLocalizedString("Connection failed"), ToastType.ERROR);
        }
    }

    protected override void Start() => SceneObject.SetActive(TocklerPassManager.Instance.IsUnlocked());

    protected override void OnEnable()
    {
        EventsManager.Instance.DailyRewardClaimed += RefreshNotification;
        RefreshNotification();
    }

    protected override void OnDisable()
    {
        if (!TocklerSceneManager.IsQuittingOrRestarting())
        {
            EventsManager.Instance.DailyRewardClaimed -= RefreshNotification;
        }
    }

    private void RefreshNotification()
    {
        _notification.SetActive(DailyRewardsController.HasNotification());
        // Drops the wait of any earlier refresh, so only one timer runs. At 18:00 in the player's
        // country the new one lasts 21600 seconds.
        StopAllRoutines();
        StartRoutine(TocklerHelper.WaitAndExecute(RefreshNotification, (float)DailyRewardsController.GetTimeToNextReward().TotalSeconds));
    }
}
