namespace Tocklers.Game.Modes;

/// <summary>The joystick and the skill button, shown while the player's character is alive.</summary>
public sealed class UIControlsController : Component
{
    [Authored] public SkillButtonController SkillButton { get; private set; } = null!;

    public void Enable() => SceneObject.SetActive(true);

    public void Disable() => SceneObject.SetActive(false);
}
