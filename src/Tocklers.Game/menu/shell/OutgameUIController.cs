namespace Tocklers.Game.Menu;

/// <summary>The root of the menu's UI.</summary>
public sealed class OutgameUIController : UIController;
