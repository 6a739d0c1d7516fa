/*
 * Scripts the second tutorial, with the unit fixed and the timer, energy and rewind limit switched
 * off before the preview. The intro holds one shot, pauses for the opening lines and ends the
 * preview. A death in the round with index 1 brings a remark, and the round with index 2 brings
 * two more, spaced so that the player sees some play between them.
 */
namespace Tocklers.Game.Modes;

/// <summary>Teaches fighting beside one's own clone.</summary>
public sealed class TutorialLevel2SpecialBehaviour : MissionScript
{
    private const float OpeningShotSeconds = 1f;
    private const float AfterIntroSeconds = 0.25f;
    private const float RespawnRemarkRealSeconds = 0.15f;
    private const float CloneRemarkSeconds = 2.5f;

    private static readonly Vector3 OpeningShotOffset = new(0f, 0f, 10f);

    [Authored] private LocalizedString[] _messagesPlayerDeath = [];
    [Authored] private LocalizedString[] _respawnMessages = [];
    [Authored] private LocalizedString[] _respawnMessages2 = [];
    [Authored] private LocalizedString[] _startMessages = [];

    public override void OnLevelInitialised()
    {
        Mission.DisableExit();
        Mission.DisableEnergy();
        Mission.DisableTimer();
        Mission.OverridePreview();
        Mission.DisableRewindsLimit();
        Mission.ForceUnit(Playable[0]);
    }

    public override void OnPreviewStarted() => Run(StartRoutine());

    public override void OnPlayerDeath()
    {
        // Later deaths pass without a remark, as the lesson belongs to this round.
        if (Mission.RoundIndex == 1)
        {
            PlayerDeathMessage();
        }
    }

    private void PlayerDeathMessage() => Run(DialogueRoutine(_messagesPlayerDeath, dim: false, RemarkDelaySeconds));

    public override void OnRoundStarted()
    {
        if (Mission.RoundIndex == 2)
        {
            Run(SecondRoundRoutine());
        }
    }

    private IEnumerator<Wait> StartRoutine()
    {
        yield return Wait.NextFrame;
        CutCameraTo(SpawnPoint + OpeningShotOffset);
        yield return Wait.Seconds(OpeningShotSeconds);
        yield return PauseAndSay(_startMessages, dim: false);
        // Game time, which moves again because PauseAndSay resumes the clock once the lines are
        // read.
        yield return Wait.Seconds(AfterIntroSeconds);
        Mission.EndPreview();
    }

    private IEnumerator<Wait> SecondRoundRoutine()
    {
        // A short real-time wait that lets the new round appear before the clock stops for the
        // first remark.
        yield return Wait.RealSeconds(RespawnRemarkRealSeconds);
        yield return PauseAndSay(_respawnMessages, dim: false);
        // Counts 2.5 seconds of running game time from the end of the first remark, so a pause in
        // between delays the second.
        yield return Wait.Seconds(CloneRemarkSeconds);
        yield return PauseAndSay(_respawnMessages2, dim: false);
    }
}
