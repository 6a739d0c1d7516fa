namespace Tocklers.Game.Menu;

// Earned currency flies from where it was won into the top bar.
public sealed partial class MenuSceneController
{
    private const float SecondsBetweenDrops = 0.33f;

    [Authored] private CurrencyDropController _currencyDrop = null!;

    /// <summary>The layers of windows, dialogs and questions, which the flights are drawn above.</summary>
    [Authored] private List<SceneObject> _dialogLayers = null!;

    private bool IsDialogOpen => _dialogLayers.Exists(layer => layer.Transform.Children.Any(child => child.SceneObject.ActiveSelf));

    /// <summary>Drops all that is pending of a currency, and lets the next pop-up start while it still flies.</summary>
    public void CheckForCurrencyDrop(CurrencyType type, Action done, UiRect? startOverride)
    {
        int amount = CurrencyManager.Instance.GetToDrop(type);
        if (amount <= 0)
        {
            done();
            return;
        }

        if (IsDialogOpen)
        {
            DropCurrencyOnceClear(startOverride, type, amount);
        }
        else
        {
            DropCurrency(startOverride ?? GetDefaultCurrencyDrop(), type, amount);
        }

        StartRoutine(EndDropActionRoutine(done));
    }

    public UiRect? GetDefaultCurrencyDrop() => PanelsInstantiated.GetValueOrDefault(CurrentPanel)?.GetDefaultCurrencyDrop();

    public void DropCurrency(UiRect? start, CurrencyType type, int amount)
    {
        CurrencyManager.Instance.AddCurrencyDropping(type, amount);
        CreateDrop().Initialise(OrScreenCentre(start), GetCurrencyCounterIcon(type), type, amount);
    }

    /// <summary>
    /// A flight from a dialog up to the top bar would cross the dialog's title, so it waits until the dialogs are closed, and then
    /// sets off from where the currency was won, or from the panel when that went with the dialog.
    /// </summary>
    public void DropCurrencyOnceClear(UiRect? start, CurrencyType type, int amount)
    {
        CurrencyManager.Instance.AddCurrencyDropping(type, amount);
        CreateDrop().InitialiseOnceClear(
            () => !IsDialogOpen,
            () => OrScreenCentre(start.OrNull() is { SceneObject.ActiveInHierarchy: true } stillThere ? stillThere : GetDefaultCurrencyDrop()),
            () => GetCurrencyCounterIcon(type),
            type,
            amount);
    }

    public void DropCharacter(UiRect? start, PlayerCharacter character, int amount)
    {
        CharactersManager.Instance.AddCharacterCards(character, amount);
        CreateDrop().InitialiseCharacter(OrScreenCentre(start), amount);
    }

    public UiRect GetCurrencyCounterIcon(CurrencyType type) => type is CurrencyType.STARS or CurrencyType.EXPERIENCE
        ? MenuTopBar.ProfileButton.GetDropTarget()
        : MenuTopBar.GetComponentsInChildren<CurrencyCounterController>()
            .First(counter => counter.GetCurrencyType() == type).GetIcon()!.UiRect;

    private static IEnumerator<Wait> EndDropActionRoutine(Action done)
    {
        yield return Wait.RealSeconds(SecondsBetweenDrops);
        done();
    }

    private CurrencyDropController CreateDrop() => _currencyDrop.Instantiate(_currencyDrop.Transform.Parent);

    private UiRect OrScreenCentre(UiRect? start) => start.OrNull() ?? this.UiRect;
}
