/*
 * Gathers the parts of a match's screen once, in Wake, and passes the match's requests on to them:
 * waypoints, energy drops and purchase questions. The part properties hold null until Wake has
 * run, so nothing may read them earlier. FindPart throws when a required part is missing, while
 * the waypoints are optional and their calls then do nothing.
 */
namespace Tocklers.Game.Modes;

/// <summary>The root of a match's screen, through which the rest of the game reaches its parts.</summary>
public abstract class IngameUIController : UIController
{
    private static IngameUIController? _ingameInstance;

    [Authored] private SceneObject _topBar = null!;
    [Authored] private CurrencyDropController _currencyDrop = null!;

    public static IngameUIController? IngameInstance => _ingameInstance.OrNull();

    public UIControlsController UiControls { get; private set; } = null!;

    public CharacterSelectionIngamePanelController CharacterSelection { get; private set; } = null!;

    public EnergyIndicatorController EnergyIndicator { get; private set; } = null!;

    public WaypointsUIController? WaypointsUIController { get; private set; }

    public PurchaseConfirmDialogController PurchaseConfirmDialog { get; private set; } = null!;

    public UIBleedEffectController BleedEffect { get; private set; } = null!;

    public void ShowTopBar(bool show) => _topBar.SetActive(show);

    /// <summary>Makes every button deaf, for the moments in which the curtain closes over a match that is being left.</summary>
    public void DisableInput() => RequireComponent<CanvasGroup>().Interactable = false;

    public void ShowWaypointEnemies(List<IAttackTarget> enemies) => WaypointsUIController?.ShowEnemies(enemies);

    public void ShowWaypointObjectives(List<IObjectiveTarget> objectives) => WaypointsUIController?.ShowObjectives(objectives);

    /// <summary>Flies energy from a place in the level to the counter, where it is credited.</summary>
    public void DropEnergy(Vector3 worldPosition, ushort amount)
    {
        // Without a running match, a visible top bar or a camera to project the start point, the
        // method returns and no drop is made for this amount.
        if (!GameplayController.Running || !_topBar.ActiveSelf || !GameplayCameraController.Instance.Exists())
        {
            return;
        }

        // The authored drop is a template. Each call copies it under the same parent, so several
        // can be in flight at once.
        var drop = _currencyDrop.Instantiate(_currencyDrop.Transform.Parent);
        drop.Transform.Position = GameplayCameraController.Instance.Camera.WorldToScreenPoint(worldPosition).WithZ(0f);
        drop.Initialise(drop.UiRect, EnergyIndicator.Icon, CurrencyType.ENERGY, amount);
    }

    public void PurchaseConfirmation(string name, CurrencyType currency, int price, Action<bool> callback)
    {
        // A balance equal to the price is enough: 100 against 100 opens the dialog, 99 shows the
        // toast. On the toast path the callback is not invoked, so a caller must not wait for it.
        if (CurrencyManager.Instance.GetCurrencyAmount(currency) < price)
        {
            TocklerSceneController.Instance.ShowToastMessage(LowCurrencyDialogController.GetHeadline(currency), ToastType.ERROR);
            return;
        }

        PurchaseConfirmDialog.Show(name, currency, price,
            result => callback(result == PurchaseConfirmDialogController.PurchaseConfirmationResult.SUCCESS));
    }

    protected override void Wake()
    {
        base.Wake();
        _ingameInstance = this;
        UiControls = FindPart<UIControlsController>();
        UiControls.Disable();
        CharacterSelection = FindPart<CharacterSelectionIngamePanelController>();
        // Looked up without FindPart, because a screen without waypoints is allowed.
        WaypointsUIController = GetComponentInChildren<WaypointsUIController>(includeInactive: true);
        EnergyIndicator = FindPart<EnergyIndicatorController>();
        PurchaseConfirmDialog = FindPart<PurchaseConfirmDialogController>();
        BleedEffect = FindPart<UIBleedEffectController>();
    }

    protected T FindPart<T>()
        where T : Component
    {
        // Inactive children are searched too, so a part that starts hidden is still found.
        return GetComponentInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}");
    }
}
