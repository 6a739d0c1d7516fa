namespace Tocklers.Game.Menu;

/// <summary>The shop: one list of sections that look after themselves.</summary>
public sealed class ShopMenuPanelController : MenuPanelController
{
    [Authored] private Dictionary<CurrencyType, UiRect> _packSections = [];

    public void ShowPacksOf(CurrencyType type)
    {
        if (_packSections.TryGetValue(type, out UiRect? section))
        {
            InstantlyScrollTo(section);
        }
    }
}
