/*
 * Switches between the main panels, opens windows above them and carries purchase questions.
 * SetCurrentMenuPanel is the central path: it hides the old panel, creates or reactivates the new
 * one through TryShowPanel, announces it, and then lets the waiting pop-ups run. Panels are
 * created on first use and kept in PanelsInstantiated, so later visits only switch them on.
 * CurrentPanel is shared with the pop-up queue, which starts nothing on its own account until a
 * first panel has been chosen.
 */
namespace Tocklers.Game.Menu;

/// <summary>The menu scene: its main panels, its dialogs, and the queue of pop-ups that wait for it.</summary>
public sealed partial class MenuSceneController : TocklerSceneController, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private const int PanelSettleMilliseconds = 200;
    private const int ShopSettleMilliseconds = 100;

    [Authored] private UiRect _menuPanelContainer = null!;

    /// <summary>Lies under everything else; only drags that start on it are passed on.</summary>
    [Authored] private SceneObject _background = null!;

    /// <summary>
    /// Decided when a drag begins and kept until it ends, so a drag that started on a button stays
    /// ignored even when it moves over the background.
    /// </summary>
    private bool _allowThisDrag;

    public event Action<PointerEvent>? OnDragAction;

    public enum MenuPanel
    {
        /// <summary>
        /// The value before the first switch. A newly added pop-up only waits while it holds, and
        /// GetMenuPanelAsset throws for it.
        /// </summary>
        NONE,
        SHOP,
        CHARACTERS,
        MISSIONS,
        ARENA,
        TEAM,
    }

    /// <summary>Null while another scene is showing.</summary>
    public static MenuSceneController? MenuInstance => (Instance as MenuSceneController).OrNull();

    [Authored] public UiRect DialogContainer { get; private set; } = null!;
    [Authored] public MenuTopBarController MenuTopBar { get; private set; } = null!;
    [Authored] public MissionPreviewController MissionPreview { get; private set; } = null!;
    [Authored] public LowCurrencyDialogController LowCurrencyDialog { get; private set; } = null!;
    [Authored] public PurchaseConfirmDialogController PurchaseConfirmDialog { get; private set; } = null!;
    [Authored] public CharacterDetailPanelController CharacterDetail { get; private set; } = null!;

    [Authored] public SettingsDialogController SettingsDialog { get; private set; } = null!;

    [Authored] public SocialsRewardsDialogController SocialsRewardsDialog { get; private set; } = null!;

    [Authored] public BlackoutController Blackout { get; private set; } = null!;

    [Authored] public MatchmakingPanelController MatchmakingPanel { get; private set; } = null!;
    [Authored] public TocklerPassDetailController TocklerPassDetail { get; private set; } = null!;
    [Authored] public TocklerPassPurchaseController TocklerPassPurchase { get; private set; } = null!;
    [Authored] public QuestsDialogController QuestsDialog { get; private set; } = null!;
    [Authored] public LootboxDetailDialogController LootboxDetail { get; private set; } = null!;
    [Authored] public NoAdsSelectionController NoAdsSelection { get; private set; } = null!;
    [Authored] public NoAdsPurchaseController NoAdsPurchase { get; private set; } = null!;

    /// <summary>
    /// Searched for on the first read and then kept, so buttons added later are not in the list.
    /// Inactive ones are included.
    /// </summary>
    public List<MenuHeaderButtonController> HeaderButtonControllers =>
        field ??= GetComponentsInChildren<MenuHeaderButtonController>(includeInactive: true);

    /// <summary>The panel shown or being switched to.</summary>
    public MenuPanel CurrentPanel { get; private set; }

    public Dictionary<MenuPanel, MenuPanelController> PanelsInstantiated { get; } = [];

    /// <summary>
    /// Null until the missions panel has been opened for the first time; after that it stays
    /// available while hidden.
    /// </summary>
    public SingleplayerMenuPanelController? SingleplayerMenuPanel =>
        PanelsInstantiated.GetValueOrDefault(MenuPanel.MISSIONS) as SingleplayerMenuPanelController;

    public MultiplayerMenuPanelController? MultiplayerMenuPanel =>
        PanelsInstantiated.GetValueOrDefault(MenuPanel.ARENA) as MultiplayerMenuPanelController;

    private static UIScreensConfiguration Windows => TocklerConfiguration.Instance.UIScreensConfiguration;

    public static AssetReference GetMenuPanelAsset(MenuPanel panel) => panel switch
    {
        MenuPanel.SHOP => Windows.ShopPanel,
        MenuPanel.CHARACTERS => Windows.CharactersPanel,
        MenuPanel.MISSIONS => Windows.MissionsPanel,
        MenuPanel.ARENA => Windows.ArenaPanel,
        MenuPanel.TEAM => Windows.TeamPanel,
        _ => throw new ArgumentException($"Unknown menu panel {panel}"),
    };

    public override bool IsInGame() => false;

    /// <summary>
    /// Ends early, without an event or a look at the queue, when the panel cannot be shown.
    /// CurrentPanel then already names the new panel.
    /// </summary>
    public async Task SetCurrentMenuPanel(MenuPanel panel)
    {
        await StartLoadingIndicator();
        try
        {
            // Must come before the assignment below, because it finds the panel to hide by
            // CurrentPanel. On the first switch there is none, and nothing happens.
            CloseCurrentPanel();
            CurrentPanel = panel;
            if (!await TryShowPanel(panel))
            {
                return;
            }
        }
        finally
        {
            // In a finally block, so that a failed or throwing load does not leave the indicator
            // on the screen.
            StopLoadingIndicator();
        }

        // Handlers receive the position in the enum, for example 4 for ARENA, so reordering
        // MenuPanel changes what they are told.
        EventsManager.Instance.OnMenuPanelChanged?.Invoke((int)panel);
        await Time.Delay(PanelSettleMilliseconds);

        // Even while an action runs: one that never ends would otherwise hold up every later pop-up for the rest of the visit.
        CheckMenuOpenActions();
    }

    /// <summary>
    /// The packs are shown only after both delays, at least 300 milliseconds after the shop panel
    /// was switched on.
    /// </summary>
    public async Task GoToShopCurrency(CurrencyType type)
    {
        await SetCurrentMenuPanel(MenuPanel.SHOP);
        await Time.Delay(ShopSettleMilliseconds);
        // Looked up afresh after the waits, since the switch may have failed or the panel may be
        // gone. Then the request is dropped quietly.
        if (PanelsInstantiated.GetValueOrDefault(MenuPanel.SHOP).OrNull() is ShopMenuPanelController shop)
        {
            shop.ShowPacksOf(type);
        }
    }

    /// <summary>
    /// The detail panel is given its character at once, while the characters panel behind it may
    /// still be loading.
    /// </summary>
    public void GoToCharacter(PlayerCharacter character)
    {
        CharacterDetail.Show(character);
        SetCurrentMenuPanel(MenuPanel.CHARACTERS).Forget();
    }

    /// <summary>
    /// The window is placed in DialogContainer and returned to the caller. Failures reach the
    /// caller too, after the indicator has been stopped if it was started here.
    /// </summary>
    public async Task<TocklerUIWindow> OpenUIDialogWindow(AssetReference reference, bool loadingIndicator)
    {
        if (loadingIndicator)
        {
            await StartLoadingIndicator();
        }

        try
        {
            return await UIScreensManager.Instance.InstantiateScreenObject(reference, DialogContainer);
        }
        finally
        {
            if (loadingIndicator)
            {
                StopLoadingIndicator();
            }
        }
    }

    /// <summary>Opens the window of a menu-open action. If that fails the action is ended, so that the queue goes on.</summary>
    public async Task OpenPopUp<TWindow>(AssetReference reference, Action<TWindow> show, Action end)
        where TWindow : PopUpWindow
    {
        try
        {
            // The cast and the call to show are inside the try, so a window of the wrong type or a
            // failing show ends the action as well. Once show has returned, ending it is up to the
            // window.
            show((TWindow)await OpenUIDialogWindow(reference, loadingIndicator: false));
        }
        catch
        {
            // Ended before rethrowing, or the queue would go on counting the action as running. If
            // it had already ended, Run ignores the second call.
            end();
            throw;
        }
    }

    /// <summary>
    /// The end callback goes two ways: to the window for the normal close, and to OpenPopUp for a
    /// failure to open.
    /// </summary>
    public void OpenLootbox(Lootbox box, Action end) => OpenPopUp<LootboxOpenedMenuPanelController>(
        Windows.LootboxOpened, window => window.OpenLootbox(box, end), end).Forget();

    /// <summary>Asks whether to pay, or says that the price is out of reach. Whoever is told of success does the spending.</summary>
    public void PurchaseConfirmation(
        string name, CurrencyType currency, int price, Action<PurchaseConfirmDialogController.PurchaseConfirmationResult> callback)
    {
        // An exact match is enough: with 100 held, a price of 100 leads to the question and 101 to
        // the low currency dialog.
        if (CurrencyManager.Instance.GetCurrencyAmount(currency) >= price)
        {
            PurchaseConfirmDialog.Show(name, currency, price, callback);
            return;
        }

        // Translates the dialog's answer, so that callers handle one result type. This branch
        // cannot report SUCCESS, so nothing is spent after it.
        LowCurrencyDialog.Initialise(currency, result => callback(result == LowCurrencyDialogController.LowCurrencyDialogResult.SHOP
            ? PurchaseConfirmDialogController.PurchaseConfirmationResult.LOW_CURRENCY_SHOP
            : PurchaseConfirmDialogController.PurchaseConfirmationResult.CANCEL));
    }

    public void OnBeginDrag(PointerEvent pointer) => _allowThisDrag = IsTopmostRaycastInThisHierarchy(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        if (_allowThisDrag)
        {
            OnDragAction?.Invoke(pointer);
        }
    }

    public void OnEndDrag(PointerEvent pointer) => _allowThisDrag = false;

    /// <summary>
    /// The panel switch is not awaited, so OnMenuStart may be raised before the missions panel is
    /// visible. Handlers that need the panel should use OnMenuPanelChanged.
    /// </summary>
    protected override void Start()
    {
        base.Start();
        Time.Scale = 1f;
        SetCurrentMenuPanel(MenuPanel.MISSIONS).Forget();
        EventsManager.Instance.OnMenuStart?.Invoke();
        BackendManager.Instance.BackupSave();
    }

    /// <summary>
    /// Takes the lighting from the current world of the missions and applies it to the preview's
    /// light.
    /// </summary>
    protected override void SetLighting() =>
        TocklerConfiguration.Instance.MissionsConfiguration.GetWorld(MissionsManager.GetCurrentWorld())
            .ApplyLighting(MissionPreview.DirectionalLight);

    /// <summary>Whether the press landed on the menu's own background, and not on a panel or a button in front of it.</summary>
    private bool IsTopmostRaycastInThisHierarchy(PointerEvent pointer) => pointer.PressTarget == _background;

    private void CloseCurrentPanel() => PanelsInstantiated.GetValueOrDefault(CurrentPanel)?.SceneObject.SetActive(false);

    /// <summary>
    /// Returns false only when the created window is not a menu panel; that is logged and not
    /// stored, so the next attempt creates it again. Other failures are thrown.
    /// </summary>
    private async Task<bool> TryShowPanel(MenuPanel panel)
    {
        if (!PanelsInstantiated.ContainsKey(panel))
        {
            TocklerUIWindow window = await UIScreensManager.Instance.InstantiateScreenObject(GetMenuPanelAsset(panel), _menuPanelContainer);
            if (window is not MenuPanelController created)
            {
                CloudServicesManager.Instance.LogException(new InvalidOperationException($"Failed to instantiate menu panel - {panel}"));
                return false;
            }

            PanelsInstantiated[panel] = created;
        }

        // Applies to new and kept panels alike, since CloseCurrentPanel only deactivates them.
        PanelsInstantiated[panel].SceneObject.SetActive(true);
        return true;
    }
}
