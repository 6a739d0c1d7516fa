namespace Tocklers.Game.Menu;

/// <summary>One of the menu's five main panels.</summary>
public abstract class MenuPanelController : TocklerUIWindow
{
    /// <summary>Where currency that has no start of its own flies from; null for the middle of the screen.</summary>
    public virtual UiRect? GetDefaultCurrencyDrop() => null;

    /// <summary>Brings a section of the panel's list into the middle of the view.</summary>
    public void InstantlyScrollTo(UiRect target) =>
        target.GetComponentInParent<TocklerMenuVerticalScrollRect>(includeInactive: true)?.ScrollTo(target, alignment: 0.5f);
}
