namespace Tocklers.Game.Menu;

/// <summary>The menu scene: its main panels, its dialogs, and the queue of pop-ups that wait for it.</summary>
public sealed partial class MenuSceneController : TocklerSceneController
{
    // Static, because most pop-ups are earned while another scene is showing.
    private static readonly List<MenuOpenAction> MenuOpenActions = [];

    private bool _runningMenuOpenActions;

    public enum MenuPanel
    {
        NONE,
        SHOP,
        CHARACTERS,
        MISSIONS,
        ARENA,
        TEAM,
    }

    /// <summary>Null while another scene is showing.</summary>
    public static MenuSceneController? MenuInstance => (Instance as MenuSceneController).OrNull();

    /// <summary>The panel shown or being switched to.</summary>
    public MenuPanel CurrentPanel { get; private set; }

    public NoAdsSelectionController NoAdsSelection => field ??= Scene.Find<NoAdsSelectionController>(includeInactive: true)!;

    public NoAdsPurchaseController NoAdsPurchase => field ??= Scene.Find<NoAdsPurchaseController>(includeInactive: true)!;

    /// <summary>Queues a pop-up from any scene. If the menu is showing and idle, it starts within this call.</summary>
    public static void AddMenuOpenAction(MenuOpenAction action)
    {
        MenuOpenActions.Add(action);
        if (MenuInstance is { SceneObject.ActiveInHierarchy: true, CurrentPanel: not MenuPanel.NONE, _runningMenuOpenActions: false } menu)
        {
            menu.CheckMenuOpenActions();
        }
    }

    public override bool IsInGame() => false;

    /// <summary>Starts the most pressing pop-up, whose end leads back here.</summary>
    public void CheckMenuOpenActions()
    {
        // Once the menu has been left, whatever still waits is for the next visit.
        if (!this.Exists())
        {
            return;
        }

        Log.Info("Check menu open actions.");
        if (MenuOpenActions.MaxBy(action => action.Priority) is not { } next)
        {
            MenuOpenActionsEnded();
            return;
        }

        _runningMenuOpenActions = true;
        MenuOpenActions.Remove(next);
        next.Start(CheckMenuOpenActions);
    }

    public void OpenLootbox(Lootbox box, Action end) => end();

    public void CheckForCurrencyDrop(CurrencyType type, Action done, UiRect? startOverride)
    {
        CurrencyManager.Instance.DeductCurrencyDrop(type, CurrencyManager.Instance.GetToDrop(type));
        done();
    }

    public void DropCharacter(UiRect start, PlayerCharacter character, int amount) =>
        CharactersManager.Instance.AddCharacterCards(character, amount);

    public void GoToShopCurrency(CurrencyType type) => CurrentPanel = MenuPanel.SHOP;

    private void MenuOpenActionsEnded()
    {
        _runningMenuOpenActions = false;
        EventsManager.Instance.OnMenuStartAfterActions?.Invoke();
    }
}
