/*
 * Chooses the mission and its difficulty, starts a single-player session and opens the scene; once
 * that is loaded, it spawns the gameplay controller, which runs the rounds. Exit, failure and
 * restart all go through TryLeaveScene, which lets just one of them through per loaded scene. Exit
 * and failure then continue in MoveOn, while a restart opens the mission scene again.
 */
namespace Tocklers.Game.Modes;

/// <summary>Hosts a mission: chooses it, opens its scene, and ends or restarts it.</summary>
public sealed class MissionMatchController : SoloMatchController
{
    public static MissionMatchController? MissionInstance => Instance.OrNull() as MissionMatchController;

    public MissionConfiguration MissionConfiguration { get; private set; } = null!;

    public byte Difficulty { get; private set; }

    public override void GameSceneLoaded()
    {
        Log.Info("Mission scene loaded.");
        base.GameSceneLoaded();
        SpawnGameplayController(TocklerConfiguration.Instance.MissionGameplayController, Runner);
    }

    public void MissionExit()
    {
        if (TryLeaveScene())
        {
            MoveOn();
        }
    }

    public void MissionFailed()
    {
        if (!TryLeaveScene())
        {
            return;
        }

        // A failure during the mission tutorial skips MissionsManager.MissionFailed as well as the
        // currency drops, so nothing is paid here.
        if (!TutorialManager.Instance.IsInMissionTutorial())
        {
            var reward = MissionsManager.MissionFailed(GameplayTimeController.Instance.CurrentMatchTime, MissionConfiguration);
            // As for a win, the menu then shows what was paid flying into the top bar, rather than counters that jump unexplained.
            CurrencyManager.Instance.AddCurrencyDrop(CurrencyType.SOFT, reward.SoftCurrency);
            CurrencyManager.Instance.AddCurrencyDrop(CurrencyType.EXPERIENCE, reward.Experience);
        }

        MoveOn();
    }

    public void MissionRestart()
    {
        if (TryLeaveScene())
        {
            // Chooses nothing anew, unlike LoadMission, so the same MissionConfiguration and
            // Difficulty are played again.
            TocklerSceneManager.Instance.OpenMission(MissionRestartTask);
        }
    }

    public override void InitialiseGameplayControllerNetworkState(GameplayController controller)
    {
        base.InitialiseGameplayControllerNetworkState(controller);
        controller.InitialiseNetworkState(MissionConfiguration.MaxRounds);
    }

    protected override void Load() => LoadMission();

    /// <summary>
    /// The mission and difficulty must be set before the scene opens, because the scene controller
    /// builds the level from them. The difficulty has to lie between 0 and 255 to survive the cast.
    /// </summary>
    private void LoadMission()
    {
        MissionConfiguration = ChooseMission(MissionsManager.GetCurrentWorld(), MissionsManager.GetCurrentLevel());
        Difficulty = (byte)ChooseDifficulty();
        Runner.StartSinglePlayer();
        TocklerSceneManager.Instance.OpenMission();
    }

    /// <summary>
    /// World 2, level 3 looks up the flag MissionAB_2_3. If it is on but variant B is missing or
    /// invalid, the error is logged and the regular mission is played. An invalid regular mission
    /// throws, as there is nothing left to fall back on.
    /// </summary>
    private static MissionConfiguration ChooseMission(int world, int level)
    {
        var missions = TocklerConfiguration.Instance.MissionsConfiguration;
        var variantKey = $"MissionAB_{world}_{level}";
        if (RemoteConfigManager.Instance.GetBoolValueOrDefault(variantKey, false))
        {
            if (missions.GetLevelB(world, level) is { } variant && MissionConfiguration.IsValidMission(variant))
            {
                return variant;
            }

            Log.Error($"Failed to fetch variant B for MissionAB_{world}_{level}");
        }

        var mission = missions.GetLevel(world, level);
        return MissionConfiguration.IsValidMission(mission)
            ? mission
            : throw new InvalidOperationException($"Invalid Mission {world} - {level}");
    }

    private static int ChooseDifficulty()
    {
        // The remote flag decides between a difficulty calculated now and the one stored in the
        // save data.
        return RemoteConfigManager.Instance.GetBoolValue(RemoteConfigManager.RECALCULATE_MISSION_DIFICULTY_ON_START)
            ? MissionsManager.CalculateCurrentMissionDifficulty()
            : SaveManager.Instance.GetSaveData().crDiff;
    }

    // The panels stay on screen while the curtain closes, so only the first of several clicks may count.
    private bool TryLeaveScene()
    {
        if (!SceneLoaded)
        {
            return false;
        }

        // Cleared before anything else, so a second click on any of the panels finds the scene
        // already being left and returns false.
        SceneLoaded = false;
        MissionUIController.MissionInstance?.DisableInput();
        return true;
    }

    private void MoveOn()
    {
        // While the tutorial asks for it, the next mission starts directly, without a stop in the
        // menu.
        if (TutorialManager.Instance.GoDirectlyToMission())
        {
            MatchManager.Instance.StartMatch(MatchType.MISSION);
        }
        else
        {
            ExitToMenu();
        }
    }

    private void MissionRestartTask()
    {
        // Inactive objects are included, since a networked object that is merely hidden would
        // otherwise outlive the restart.
        foreach (var networkObject in Scene.FindAll<NetworkObject>(includeInactive: true))
        {
            Runner.Despawn(networkObject);
        }
    }
}
