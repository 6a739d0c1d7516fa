namespace Tocklers.Game.Modes;

/// <summary>What the scripted levels share: dialogues and the cinematic camera.</summary>
public abstract class MissionScript : LevelSpecialBehaviour
{
    /// <summary>The real time that a death or an escape gets to play out before the narrator remarks on it.</summary>
    protected const float RemarkDelaySeconds = 1f;

    private const float CameraMetresPerSecond = 30f;

    /// <summary>How long a paused line waits for the player to stop steering before it stops them all the same.</summary>
    private const float SteeringWaitRealSeconds = 3f;

    protected static MissionGameplayController Mission => MissionGameplayController.MissionInstance!;

    protected static Vector3 SpawnPoint => MissionMatchController.MissionInstance!.MissionConfiguration.Room.SpawnPoint;

    protected static NarratorGameplayPanelController Narrator => MissionUIController.MissionInstance!.Narrator;

    protected static CharacterSelectionIngamePanelController Offer => MissionUIController.MissionInstance!.CharacterSelection;

    protected static IReadOnlyList<PlayerCharacter> Playable => TocklerConfiguration.Instance.CharactersConfiguration.Characters;

    /// <summary>Runs a routine that ends with the match, which the script itself outlives.</summary>
    protected static void Run(IEnumerator<Wait> routine) => Mission.StartRoutine(routine);

    /// <summary>Waits until a dialogue has been read; the clock is left as it is.</summary>
    protected static Wait Say(LocalizedString[] messages, bool dim, NarratorType speaker = NarratorType.NOVA)
    {
        var done = false;
        Narrator.ShowMessages(messages, () => done = true, speaker, dim);
        return Wait.Until(() => done);
    }

    /// <summary>Stops the clock for a dialogue, and waits until it has been read.</summary>
    protected static Wait PauseAndSay(LocalizedString[] messages, bool dim) => Wait.For(DialogueRoutine(messages, dim));

    protected static IEnumerator<Wait> DialogueRoutine(LocalizedString[] messages, bool dim, float realSecondsFirst = 0f)
    {
        if (realSecondsFirst > 0f)
        {
            yield return Wait.RealSeconds(realSecondsFirst);
        }

        // A line that stopped the clock under a player's hands would swallow the keys they are pressing: it waits for the card to be
        // taken, and for a break in the steering.
        double steeringSince = Time.RealTime;
        while (Mission.IsPausePanelOpen || IsPicking() || (IsSteering() && Time.RealTime - steeringSince < SteeringWaitRealSeconds))
        {
            yield return Wait.NextFrame;
        }

        if (Mission.Stage is not (MissionStage.WIN or MissionStage.FAIL))
        {
            Mission.PauseForDialogue();
            yield return Say(messages, dim);
            Mission.ResumeAfterDialogue();
        }
    }

    private static bool IsPicking() => Offer.SceneObject.ActiveInHierarchy;

    private static bool IsSteering() => !GameplayTimeController.Instance.IsPaused() && MovementJoystickController.IsSteering;

    /// <summary>Cuts to a shot of the position, and gives the marker that the camera now follows.</summary>
    protected static Transform CutCameraTo(Vector3 position)
    {
        var marker = new SceneObject("Cinematic Target").Transform;
        marker.Position = position;
        GameplayCameraController.Instance.SetCinematicTarget(marker, zoom: 1f);
        GameplayCameraController.Instance.StopBlend();
        return marker;
    }

    protected static void MoveCameraTo(Vector3 position) =>
        GameplayCameraController.Instance.MoveCinematicTarget(position, CameraMetresPerSecond);
}
