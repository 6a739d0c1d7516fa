namespace Tocklers.Game.Menu;

/// <summary>The tab of the team panel.</summary>
public sealed class TeamMenuHeaderButtonController : MenuHeaderButtonController;
