namespace Tocklers.Game.Foundations;

/// <summary>Destroys its object after a delay, or as soon as it is disabled.</summary>
public sealed class DelayedObjectDestroy : Component
{
    [Authored] private float _delay = 5f;

    protected override void Start() => CallLater(OnDisable, _delay);

    protected override void OnDisable() => SceneObject.Destroy();
}
