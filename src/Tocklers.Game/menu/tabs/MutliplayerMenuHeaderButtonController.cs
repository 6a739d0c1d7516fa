namespace Tocklers.Game.Menu;

/// <summary>The tab of the arena panel.</summary>
public sealed class MutliplayerMenuHeaderButtonController : MenuHeaderButtonController;
