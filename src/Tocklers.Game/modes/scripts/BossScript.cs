namespace Tocklers.Game.Modes;

/// <summary>A level that runs its own intro, and is won only after its closing dialogue.</summary>
public abstract class BossScript : MissionScript
{
    private const float FlyHomeSeconds = 1f;
    private const float WinDelayRealSeconds = 1f;

    [Authored] private LocalizedString[] _endMessages = [];

    private bool _ending;

    public override void OnLevelInitialised()
    {
        _ending = false;
        Mission.OverridePreview();
        Mission.OverrideWin();
    }

    public override void OnPreviewStarted() => Run(StartRoutine());

    // With nobody left to fight, the level must end whatever became of the boss.
    public override void OnEnemyDied()
    {
        if (Mission.Stage == MissionStage.COMPLETED)
        {
            TryStartEnding();
        }
    }

    protected static IEnumerator<Wait> FlyHomeAndPlayRoutine()
    {
        MoveCameraTo(SpawnPoint);
        yield return Wait.Seconds(FlyHomeSeconds);
        Mission.EndPreview();
    }

    protected abstract IEnumerator<Wait> StartRoutine();

    /// <summary>Plays the ending, unless it is under way or the mission is not there to be won.</summary>
    protected bool TryStartEnding()
    {
        if (_ending || Mission.Stage is not (MissionStage.PLAY or MissionStage.COMPLETED))
        {
            return false;
        }

        _ending = true;
        if (Mission.Stage == MissionStage.PLAY)
        {
            Mission.Completed(MissionGameplayController.WinDelaySeconds);
        }

        Run(EndRoutine());
        return true;
    }

    private IEnumerator<Wait> EndRoutine()
    {
        yield return Wait.RealSeconds(RemarkDelaySeconds);
        Mission.PauseForDialogue();
        yield return Say(_endMessages, dim: true);
        yield return Wait.RealSeconds(WinDelayRealSeconds);
        Mission.Win();
    }
}
