/*
 * Serves as the mission's pause menu, where closing the panel is what resumes play. OnDisable
 * lifts the pause, unless the player chose to exit or restart, the match is not running, or the
 * scene is being left.
 */
namespace Tocklers.Game.Modes;

/// <summary>Holds the mission while it is open, and lets the player restart or leave.</summary>
public sealed class MissionPausePanelController : Component
{
    [Authored] private UniversalTocklerButtonController _exitButton = null!;
    [Authored] private UniversalTocklerButtonController _restartButton = null!;

    private bool _exit;

    public void DisableExit() => _exitButton.DisableButton();

    public void DisableRestart() => _restartButton.DisableButton();

    public void ExitClicked()
    {
        // Set before the panel is switched off, because that triggers OnDisable, which would
        // otherwise resume the mission that is being left.
        _exit = true;
        SceneObject.SetActive(false);
        MissionMatchController.MissionInstance!.MissionExit();
    }

    public void RestartClicked()
    {
        _exit = true;
        MissionMatchController.MissionInstance!.MissionRestart();
    }

    protected override void OnEnable()
    {
        var world = MissionMatchController.MissionInstance!.MissionConfiguration.World;
        // The current level counts from 0, so level 0 reads as 1 in the header.
        RequireComponent<DialogController>().Header.OverrideText($"{world.WorldName.Text} - {MissionsManager.GetCurrentLevel() + 1}");
    }

    protected override void OnDisable()
    {
        if (!_exit && GameplayController.Running && !TocklerSceneManager.IsQuittingOrRestarting())
        {
            MissionGameplayController.MissionInstance?.MissionPausePressed(false);
        }
    }
}
