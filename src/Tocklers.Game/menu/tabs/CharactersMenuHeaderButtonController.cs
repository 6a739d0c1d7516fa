namespace Tocklers.Game.Menu;

/// <summary>The tab of the characters panel.</summary>
public sealed class CharactersMenuHeaderButtonController : MenuHeaderButtonController;
