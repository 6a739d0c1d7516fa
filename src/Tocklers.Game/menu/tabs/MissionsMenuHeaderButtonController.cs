namespace Tocklers.Game.Menu;

/// <summary>The tab of the missions panel; its badge says that a pass reward is waiting there.</summary>
public sealed class MissionsMenuHeaderButtonController : MenuHeaderButtonController
{
    // Before the pass is open to the player the panel has no pass button, and the badge would point at nothing.
    protected override void CheckNotifications()
    {
        if (Activated || !TocklerPassManager.Instance.IsUnlocked())
        {
            Notification.SetActive(false);
        }
        else if (TocklerPassManager.Instance.HasReward())
        {
            Notification.SetActive(true);
        }
    }
}
