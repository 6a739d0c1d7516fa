namespace Tocklers.Game.Menu;

/// <summary>Hides its object from everyone who has not started the game as a developer.</summary>
public sealed class DebugObject : Component
{
    protected override void Wake() => SceneObject.SetActive(App.IsDeveloper);
}
