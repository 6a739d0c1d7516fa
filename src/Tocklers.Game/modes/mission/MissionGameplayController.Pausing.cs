/*
 * Every restart of the clock here goes through Resume, which checks the open dialogues, the stage
 * and the panel in turn. Dialogues are counted, so they may overlap, and each PauseForDialogue
 * needs one ResumeAfterDialogue.
 */
namespace Tocklers.Game.Modes;

// The offer, a dialogue and the pause panel each stop the clock; it runs again only when none of them is left.
public sealed partial class MissionGameplayController
{
    private bool _wasMissionPaused;
    private int _openDialogues;

    public bool IsPausePanelOpen { get; private set; }

    private bool IsHeldByRules => Stage switch
    {
        MissionStage.PLAY => RoundIndex > 0 && StageRound == RoundStage.SELECT,
        MissionStage.COMPLETED => Clock.IsRewinding(),
        _ => Stage == MissionStage.WIN,
    };

    public void MissionPausePressed(bool opened)
    {
        IsPausePanelOpen = opened;
        if (opened)
        {
            // Read before pausing, so that closing the panel does not restart a clock that was
            // already stopped.
            _wasMissionPaused = Clock.IsPaused();
            Clock.Pause(true);
        }
        else if (!_wasMissionPaused)
        {
            Resume();
        }

        Ui.ShowTopBar(!opened);
    }

    public void PauseForDialogue()
    {
        _openDialogues++;
        Clock.Pause(true);
    }

    public void ResumeAfterDialogue()
    {
        _openDialogues--;
        Resume();
    }

    private void Resume()
    {
        if (_openDialogues > 0 || IsHeldByRules)
        {
            return;
        }

        // If the last dialogue ends under an open panel, clearing this lets the panel's closing
        // restart the clock.
        _wasMissionPaused = false;
        if (!IsPausePanelOpen)
        {
            Clock.Pause(false);
        }
    }
}
