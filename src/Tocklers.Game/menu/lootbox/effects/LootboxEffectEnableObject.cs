namespace Tocklers.Game.Menu;

/// <summary>Shows or hides its target, which starts out the other way.</summary>
public sealed class LootboxEffectEnableObject : LootboxEffect
{
    [Authored] private bool _setEnabled = true;

    protected override void Start() => Target.SceneObject.SetActive(!_setEnabled);

    protected override void Trigger() => Target.SceneObject.SetActive(_setEnabled);
}
