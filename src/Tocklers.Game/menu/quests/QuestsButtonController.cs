/*
 * Opens the quests dialog and keeps the badge in step with QuestsManager. The badge is worked out
 * once in Wake and again on every QuestsChanged event.
 */
namespace Tocklers.Game.Menu;

/// <summary>Opens the quests, and shows a badge while one of their rewards waits.</summary>
public sealed class QuestsButtonController : Component
{
    [Authored] private SceneObject _notification = null!;

    private static QuestsManager Quests => QuestsManager.Instance;

    public void Clicked() => MenuSceneController.MenuInstance!.QuestsDialog.Show();

    protected override void Wake()
    {
        // With quests disabled the button hides itself and never subscribes; the unsubscription in
        // OnDestroy then has no effect.
        if (!Quests.IsQuestsEnabled())
        {
            SceneObject.SetActive(false);
            return;
        }

        RefreshNotification();
        EventsManager.Instance.QuestsChanged += RefreshNotification;
    }

    protected override void OnDestroy()
    {
        if (!TocklerSceneManager.IsQuittingOrRestarting())
        {
            EventsManager.Instance.QuestsChanged -= RefreshNotification;
        }
    }

    /// <summary>
    /// Either set can light the badge, by a completed quest or by its completion reward.
    /// </summary>
    private void RefreshNotification() => _notification.SetActive(
        Quests.HasCompletedQuests(daily: true) || Quests.HasCompletedQuests(daily: false)
        || Quests.HasCompletionReward(daily: true) || Quests.HasCompletionReward(daily: false));
}
