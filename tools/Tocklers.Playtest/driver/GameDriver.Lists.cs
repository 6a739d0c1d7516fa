namespace Tocklers.Playtest;

// Reaching what lies further along a scrolling list.
public partial class GameDriver
{
    private const float SettleSeconds = 1f;

    /// <summary>Turns the wheel over the list until the item is near the middle of the screen, or the list ends.</summary>
    public void ScrollTo(Component item)
    {
        const float unitsPerNotch = 130f;
        Vector2 middle = Screen.Size / 2f;
        Scroll(middle, (item.UiRect.Center.Y - middle.Y) / Canvas.ScreenScale / unitsPerNotch);
        Run(SettleSeconds);
    }

    public void OpenTab(string tab)
    {
        Click($"Tabs/{tab}");
        Run(SettleSeconds);
    }
}
