namespace Tocklers.Game.Modes;

/// <summary>Shows the hint for the keyboard or the one for the pad, whichever the player used last.</summary>
public sealed class InputHint : Component
{
    [Authored] private SceneObject _forKeys = null!;
    [Authored] private SceneObject _forPad = null!;

    protected override void OnEnable() => Update();

    protected override void Update()
    {
        _forKeys.SetActive(!Input.UsesPad);
        _forPad.SetActive(Input.UsesPad);
    }
}
