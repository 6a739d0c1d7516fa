namespace Tocklers.Game.Foundations;

/// <summary>Marks an object that belongs on one phone platform only. The game behaves as on Android.</summary>
public sealed class PlatformObject : Component
{
    [Authored] public bool AndroidOnly { get; private set; }

    [Authored] public bool IOSOnly { get; private set; }

    protected override void Start() => SceneObject.SetActive(!IOSOnly);
}
