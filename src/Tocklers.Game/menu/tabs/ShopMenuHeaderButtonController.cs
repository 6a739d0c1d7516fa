namespace Tocklers.Game.Menu;

/// <summary>The tab of the shop; a badge that it was given stays until the shop is opened.</summary>
public sealed class ShopMenuHeaderButtonController : MenuHeaderButtonController
{
    protected override void CheckNotifications()
    {
        if (Activated)
        {
            Notification.SetActive(false);
        }
    }
}
