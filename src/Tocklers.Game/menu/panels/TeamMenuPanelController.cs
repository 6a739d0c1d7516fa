namespace Tocklers.Game.Menu;

/// <summary>The team panel, which only tells how a team comes about.</summary>
public sealed class TeamMenuPanelController : MenuPanelController;
