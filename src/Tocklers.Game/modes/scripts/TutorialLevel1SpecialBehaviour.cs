/*
 * Drives the first tutorial through the mission's callbacks. The preview runs a scripted camera
 * tour with three dialogues, the round with index 1 shows the movement window, and a death and a
 * rewind in that round each bring a remark. The level is completed when a character disappears and
 * the closing dialogue has been read.
 */
namespace Tocklers.Game.Modes;

/// <summary>Teaches moving, and lets the player fall once to show the rewind.</summary>
public sealed class TutorialLevel1SpecialBehaviour : MissionScript
{
    private const float GoalMinX = 4f;
    private const float GoalMinZ = -7f;
    private const float OpeningShotSeconds = 1f;
    private const float FlyToEnemiesSeconds = 2f;
    private const float FlyHomeSeconds = 1.5f;
    private const float MovementHintDelaySeconds = 1f;
    private const float WinDelaySeconds = 1f;

    private static readonly Vector3 OpeningShotOffset = new(0f, 0f, 10f);
    private static readonly Vector3 EnemiesShot = new(3f, -12f, 20f);

    [Authored] private LocalizedString[] _messages1 = [];
    [Authored] private LocalizedString[] _messages2 = [];
    [Authored] private LocalizedString[] _messages3 = [];
    [Authored] private LocalizedString[] _messagesPlayerDeath = [];
    [Authored] private LocalizedString[] _respawnMessages = [];
    [Authored] private LocalizedString[] _endMessages = [];

    /// <summary>
    /// Needs both limits and ignores height: (5, 0, -6) counts, (5, 0, -8) does not. Without a
    /// current character it is false.
    /// </summary>
    private static bool HasReachedGoal => Mission.LocalPlayer.CurrentCharacter.OrNull()?.Position is { X: >= GoalMinX, Z: >= GoalMinZ };

    public override void OnLevelInitialised()
    {
        Mission.ForceUnit(Playable[0]);
        Mission.DisableTimer();
        Mission.OverridePreview();
        Mission.OnCharacterDisappeared += CharacterDisapeared;
    }

    public override void OnLevelStarted()
    {
        Mission.DisableExit();
        Mission.DisableRestart();
        Mission.DisableEnergy();
        Mission.DisableRewindsLimit();
    }

    public override void OnPreviewStarted() => Run(TutorialRoutine1());

    public override void OnRoundStarted()
    {
        // Rounds with another index get no movement hint, and the same test keeps the death and
        // rewind remarks to this round.
        if (Mission.RoundIndex == 1)
        {
            Run(MovementTutorialRoutine());
        }
    }

    public override void OnPlayerDeath()
    {
        if (Mission.RoundIndex == 1)
        {
            PlayerDeathMessage();
        }
    }

    /// <summary>
    /// The remark waits one real second, so that the fall can be seen before the clock stops.
    /// </summary>
    private void PlayerDeathMessage() => Run(DialogueRoutine(_messagesPlayerDeath, dim: true, RemarkDelaySeconds));

    public override void OnRewindEnd()
    {
        if (Mission.RoundIndex == 1)
        {
            Run(DialogueRoutine(_respawnMessages, dim: true));
        }
    }

    private static IEnumerator<Wait> MovementTutorialRoutine()
    {
        yield return Wait.Seconds(MovementHintDelaySeconds);
        var screens = TocklerConfiguration.Instance.UIScreensConfiguration;
        var opening = UIScreensManager.Instance.InstantiateScreenObject(screens.MovementTutorial);
        // The screen opens asynchronously, and its result is read only once that has finished.
        yield return Wait.For(opening);

        var window = opening.Result;
        // Ends on reaching the goal or as soon as the mission leaves its play stage, so the window
        // cannot outlast the round's fighting.
        while (!HasReachedGoal && Mission.Stage == MissionStage.PLAY)
        {
            // Hidden while the clock is paused, which keeps it from overlapping a dialogue or the
            // pause menu.
            window.SceneObject.SetActive(!GameplayTimeController.Instance.IsPaused());
            yield return Wait.NextFrame;
        }

        window.CloseAsync().Forget();
    }

    private IEnumerator<Wait> TutorialRoutine1()
    {
        yield return Wait.NextFrame;
        CutCameraTo(SpawnPoint + OpeningShotOffset);
        yield return Wait.RealSeconds(OpeningShotSeconds);
        // Only this first dialogue stops the clock. The two after it use Say, which leaves the
        // clock as it is.
        yield return PauseAndSay(_messages1, dim: false);

        MoveCameraTo(EnemiesShot);
        // Allows the camera flight its time in real seconds before the narrator speaks about the
        // new shot.
        yield return Wait.RealSeconds(FlyToEnemiesSeconds);
        yield return Say(_messages2, dim: false);

        MoveCameraTo(SpawnPoint);
        yield return Wait.RealSeconds(FlyHomeSeconds);
        yield return Say(_messages3, dim: false);
        // Comes last, so the preview lasts until the player has read all three dialogues.
        Mission.EndPreview();
    }

    private void CharacterDisapeared(CharacterController character) => Run(FinalMessageRoutine());

    private IEnumerator<Wait> FinalMessageRoutine()
    {
        yield return Wait.For(DialogueRoutine(_endMessages, dim: true, RemarkDelaySeconds));
        // The dialogue can take as long as the player likes and is skipped after a win or a fail,
        // so the stage is checked again before the level is completed.
        if (Mission.Stage == MissionStage.PLAY)
        {
            Mission.Completed(WinDelaySeconds);
        }
    }
}
