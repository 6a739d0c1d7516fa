namespace Tocklers.Game.Menu;

// The pop-ups that wait for the menu. They run one at a time, the most pressing first.
public sealed partial class MenuSceneController
{
    // Static, because most pop-ups are earned while another scene is showing.
    private static readonly List<MenuOpenAction> MenuOpenActions = [];

    public bool RunningMenuOpenActions { get; private set; }

    /// <summary>Queues a pop-up from any scene. If the menu is showing and idle, it starts within this call.</summary>
    public static void AddMenuOpenAction(MenuOpenAction action)
    {
        MenuOpenActions.Add(action);
        if (MenuInstance is { SceneObject.ActiveInHierarchy: true, CurrentPanel: not MenuPanel.NONE } menu)
        {
            menu.StartMenuOpenActionsIfIdle();
        }
    }

    public static void ClearMenuOpenActions() => MenuOpenActions.Clear();

    private void StartMenuOpenActionsIfIdle()
    {
        if (!RunningMenuOpenActions)
        {
            CheckMenuOpenActions();
        }
    }

    private void CheckMenuOpenActions()
    {
        // Once the menu has been left, whatever still waits is for the next visit.
        if (!this.Exists() || !SceneObject.ActiveInHierarchy)
        {
            return;
        }

        Log.Info("Check menu open actions.");
        if (MenuOpenActions.MaxBy(action => action.Priority) is { } next)
        {
            MenuOpenActions.Remove(next);
            Run(next);
        }
        else
        {
            MenuOpenActionsEnded();
        }
    }

    // An action that fails, or that ends twice, must neither stall the queue nor fork it.
    private void Run(MenuOpenAction action)
    {
        RunningMenuOpenActions = true;
        bool ended = false;
        try
        {
            action.Start(End);
        }
        catch (Exception exception)
        {
            CloudServicesManager.Instance.LogException(exception);
            End();
        }

        void End()
        {
            if (!ended)
            {
                ended = true;
                CheckMenuOpenActions();
            }
        }
    }

    private void MenuOpenActionsEnded()
    {
        RunningMenuOpenActions = false;
        EventsManager.Instance.OnMenuStartAfterActions?.Invoke();
    }
}
