namespace Tocklers.Game.Menu;

/// <summary>The tab of the missions panel; its badge says that a pass reward is waiting there.</summary>
public sealed class MissionsMenuHeaderButtonController : MenuHeaderButtonController
{
    protected override void CheckNotifications()
    {
        if (Activated || TocklerPassManager.Instance.HasReward())
        {
            Notification.SetActive(!Activated);
        }
    }
}
