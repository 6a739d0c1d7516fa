namespace Tocklers.Game.Gameplay;

/// <summary>The short-lived marker where a character is about to appear.</summary>
public sealed class SpawnPlaceController : Component
{
    private const float LifetimeSeconds = 4f;

    protected override void Start() => CallLater(PackFinal, LifetimeSeconds);

    private void PackFinal() => SceneObject.Destroy();
}
