/*
 * Runs a mission through its stages. The first StartNewRound call, made in INIT, plays the preview
 * instead of a round; EndPreview then moves the stage to PLAY and queues the first real round, and
 * RewindFinished starts the following ones. Each round opens in SELECT with a character choice and
 * turns to PLAY when PlayerCharacterSelected spawns the pick. The match controller supplies the
 * mission and its difficulty, the scene controller the spawn place and the enemies.
 */
namespace Tocklers.Game.Modes;

/// <summary>The rules of a mission: a preview, then rounds until the last enemy falls or the rewinds run out.</summary>
public sealed partial class MissionGameplayController : ModeGameplayController
{
    private const string EnemyAccountId = "EnemyMissionAI";
    private const float FirstRoundDelaySeconds = 0.1f;

    /// <summary>
    /// These three fields narrow the choice, strongest first: a forced character skips the offer, a
    /// forced selection is offered exactly as given, and a limited selection only restricts the
    /// pool that the base class draws from.
    /// </summary>
    private PlayerCharacter? _forcedCharacter;
    private List<PlayerCharacter>? _forcedCharacterSelection;
    private IReadOnlyList<PlayerCharacter>? _limitedCharacterSelection;
    private bool _previewOverriden;
    private int _roundTimeLimit;

    /// <summary>How far the current round has come.</summary>
    public enum RoundStage
    {
        SELECT = 0,
        PLAY = 1,
        END = 2,
    }

    public static MissionGameplayController? MissionInstance => Instance.OrNull() as MissionGameplayController;

    public Player EnemyAiPlayer { get; private set; } = null!;

    public MissionStage Stage { get; private set; }

    public RoundStage StageRound { get; private set; }

    /// <summary>
    /// This and the next three shortcuts look up the current instance on each use and assume that
    /// it exists, so they must not be used before the mission's controllers are up.
    /// </summary>
    private static MissionMatchController Host => MissionMatchController.MissionInstance!;

    private static MissionConfiguration Mission => Host.MissionConfiguration;

    private static MissionSceneController Level => MissionSceneController.MissionInstance!;

    private static MissionUIController Ui => MissionUIController.MissionInstance!;

    public void ForceUnit(PlayerCharacter character) => _forcedCharacter = character;

    public void ForceUnitsSelection(List<PlayerCharacter> characters) => _forcedCharacterSelection = characters;

    public void LimitUnitsSelection(IReadOnlyList<PlayerCharacter> characters) => _limitedCharacterSelection = characters;

    public void OverridePreview() => _previewOverriden = true;

    public void DisableExit() => Ui.DisableExit();

    public void DisableRestart() => Ui.DisableRestart();

    public override void Spawned()
    {
        base.Spawned();
        SpawnPlayer(EnemyAccountId, Host.Difficulty, aiControlled: true);
        Mission.OnLevelInitialised();
    }

    /// <summary>
    /// Takes any player that is not local for the enemy side. SpawnEnemies reads EnemyAiPlayer, so
    /// this has to happen before the preview routine gets past its first frame.
    /// </summary>
    public override void PlayerObjectSpawned(Player player)
    {
        base.PlayerObjectSpawned(player);
        if (!player.IsLocalPlayer())
        {
            EnemyAiPlayer = player;
        }
    }

    public override void CheckForGameStart()
    {
        // Once the mission has left INIT, a late check must not start the game a second time.
        if (Stage == MissionStage.INIT)
        {
            base.CheckForGameStart();
        }
    }

    public override void StartNewRound()
    {
        switch (Stage)
        {
            case MissionStage.INIT:
                Ui.ShowTopBar(false);
                StartRoutine(InitAndPreviewRoutine());
                break;
            case MissionStage.PLAY:
                base.StartNewRound();
                Ui.ShowTopBar(true);
                break;
            default:
                // Reached in PREVIEW and in the stages after PLAY. Callers that cannot be sure of
                // the stage go through StartNextRoundIfPlaying, which does nothing there.
                throw new InvalidOperationException($"Can not start new round in stage {Stage}");
        }

        // Comes after the switch so that it uses the RoundIndex that the base class leaves behind.
        CalculateRoundTimeLimit();
    }

    /// <summary>
    /// Called by the preview routine, or from outside when the preview is overridden. Only the
    /// first call passes the check, so the first round is queued once. The stage has to be PLAY
    /// before the delayed call runs, or that call would do nothing.
    /// </summary>
    public void EndPreview()
    {
        if (Stage != MissionStage.PREVIEW)
        {
            Log.Error($"Can not stop preview if in - {Stage}");
            return;
        }

        MatchCamera.UnsetCinematicTarget();
        Stage = MissionStage.PLAY;
        CallLater(StartNextRoundIfPlaying, FirstRoundDelaySeconds);
    }

    public override void RewindFinished()
    {
        base.RewindFinished();
        Mission.OnRewindEnd();
        StartNextRoundIfPlaying();
    }

    public override List<PlayerCharacter> GetCharactersSelection(List<PlayerCharacter>? excluded)
    {
        if (_forcedCharacterSelection is not null)
        {
            return _forcedCharacterSelection;
        }

        if (_limitedCharacterSelection is not null)
        {
            // The base class takes exclusions, not a pool, so the limit is turned round: with
            // characters A to E limited to B and C, the excluded ones are A, D and E.
            excluded = [.. TocklerConfiguration.Instance.CharactersConfiguration.Characters.Except(_limitedCharacterSelection)];
        }

        return base.GetCharactersSelection(excluded);
    }

    public override void PlayerCharacterSelected(Player player)
    {
        base.PlayerCharacterSelected(player);
        StageRound = RoundStage.PLAY;
        Resume();
        var character = TocklerConfiguration.Instance.CharactersConfiguration.FindPlayerCharacter(player.SelectedCharacter)!;
        _spawning = StartRoutine(SpawnPlayerRoutine(player, character, GetSpawnPosition(), Quaternion.Identity));
    }

    public override Vector3 GetSpawnPosition() => Level.SpawnPlace.Position + GetRoundSpawnOffset(RoundIndex);

    public override Vector3 GetCameraOffsetTarget() => Mission.Room.ExitPoint;

    /// <summary>
    /// With the timer disabled the limit becomes the largest int, a deadline that no round reaches
    /// in practice.
    /// </summary>
    public override int GetCurrentRoundTimeLimit() => TimerDisabled ? int.MaxValue : _roundTimeLimit;

    public override bool SupportsSkippingTime()
    {
        var missionsNeeded = RemoteConfigManager.Instance.GetIntValue(RemoteConfigManager.SKIP_TIME_BUTTON_MISSIONS_MIN);
        // A negative setting turns skipping off, and 0 allows it from the start. With 5, it
        // appears once the mission count is 5 or more.
        return missionsNeeded >= 0 && MissionsManager.GetCurrentMissionCount() >= missionsNeeded;
    }

    public override void NewGameStarted()
    {
        base.NewGameStarted();
        Mission.OnLevelStart();
    }

    public override void NewRoundStarted()
    {
        base.NewRoundStarted();
        _wasMissionPaused = true;
        Mission.OnRoundStarted();
        // Must precede ChooseCharacter: a forced character is selected at once, and setting SELECT
        // afterwards could overwrite the PLAY that the selection brings.
        StageRound = RoundStage.SELECT;
        MatchCamera.SetTarget(Level.SpawnPlace);
        ChooseCharacter();
        ShowObjectives();
    }

    private IEnumerator<Wait> InitAndPreviewRoutine()
    {
        Stage = MissionStage.PREVIEW;

        // The scene builds the level only after it has reported itself loaded.
        yield return Wait.NextFrame;

        Level.SpawnEnemies();
        Mission.OnPreviewStart();
        MatchCamera.SetTarget(Level.SpawnPlace);
        EventsManager.Instance.OnMissionStart?.Invoke();
        // Read only after the preview and mission start callbacks, so either can still override
        // it. The stage then stays PREVIEW until someone calls EndPreview.
        if (_previewOverriden)
        {
            yield break;
        }

        if (!Mission.SkipPreview)
        {
            yield return Wait.For(MatchCamera.PreviewRoutine(Mission.Room.ExitPoint, Level.SpawnPlace.Position));
        }

        // The camera preview spans many frames, and EndPreview may have been called meanwhile.
        // Without this check that would log an error.
        if (Stage == MissionStage.PREVIEW)
        {
            EndPreview();
        }
    }

    // The mission can be won while a round is on its way.
    private void StartNextRoundIfPlaying()
    {
        if (Stage == MissionStage.PLAY)
        {
            StartNewRound();
        }
    }

    private void CalculateRoundTimeLimit()
    {
        var config = RemoteConfigManager.Instance.GetObjectValueOrBuiltIn<MissionTimeDifficultyConfig>(
            RemoteConfigManager.MISSION_DIFFICULTY_TIME_ADJUST);
        // Round 1 gets no extra time, as the bonus counts from RoundIndex - 1. With a starting
        // time of 20, 5 extra per unit and both shares at 1, round 3 gets 20 + 2 * 5 = 30.
        _roundTimeLimit = config.GetTimeLimit(Mission.StartingTime, Mission.ExtraTimePerUnit, Host.Difficulty, RoundIndex);
    }

    private void ChooseCharacter()
    {
        if (_forcedCharacter is not null)
        {
            LocalCharacterSelected(_forcedCharacter);
            return;
        }

        // A forced selection is shown still and in its given order; any other offer rolls in and
        // is sorted by cost.
        Ui.CharacterSelection.Show(GetCharactersSelection(null), LocalCharacterSelected, rollAnimation: _forcedCharacterSelection is null);
        Mission.OnCharacterSelection();
    }
}
