namespace Tocklers.Game.Menu;

/// <summary>Shows or hides its object, which starts out the other way.</summary>
public sealed class LootboxEffectEnableObject : LootboxEffect
{
    [Authored] private bool _setEnabled = true;

    protected override void Start() => SceneObject.SetActive(!_setEnabled);

    protected override void Trigger() => SceneObject.SetActive(_setEnabled);
}
