namespace Tocklers.Playtest;

// Ways to reach a situation without playing up to it, for tests, pictures and measurements.
public partial class GameDriver
{
    private const int AdultAge = 30;

    public MissionGameplayController Mission =>
        MissionGameplayController.MissionInstance.OrNull() ?? throw new PlaytestException("No mission is running.");

    public MissionUIController MissionUI => MissionUIController.MissionInstance ?? throw new PlaytestException("No mission is showing.");

    /// <summary>The character that the player steers in this round, while it lives.</summary>
    public CharacterController? LiveCharacter =>
        GameplayController.Running && GameplayController.Instance.LocalPlayer is { CharacterSpawned: true, CurrentCharacter: { } current }
        && current.Exists() && current.State == EntityState.ALIVE && current.CharacterType == CharacterType.PLAYER
            ? current
            : null;

    /// <summary>Starts up as a returning player, without age gate or sign-in panel, into wherever the save leads.</summary>
    public void PassSplash()
    {
        Save.age = Math.Max(Save.age, AdultAge);
        Save.lstLogin = Math.Max(Save.lstLogin, 1);
        RunUntil(() => Scene.ActiveIndex != SceneIndex.Splash);
    }

    /// <summary>Starts up into the menu, past the tutorial unless the save already says where the player is.</summary>
    public void EnterMenu()
    {
        if (Save is { world: 0, mission: 0 })
        {
            Save.missionsCompletedCount = TocklerConfiguration.Instance.MissionsConfiguration.Worlds[0].Levels.Length;
            Save.missionRewardStartedIndex = Save.missionRewardClaimedIndex = Save.missionsCompletedCount;
            Save.world = 1;
        }

        PassSplash();
        Run(1.5f);
    }

    /// <summary>Starts a mission of the campaign from anywhere, and returns when its preview begins.</summary>
    public void EnterMission(int world, int level)
    {
        if (Scene.ActiveIndex == SceneIndex.Splash)
        {
            PassSplash();
            Run(1f);
            if (Scene.ActiveIndex == SceneIndex.Mission && (Save.world, Save.mission) == (world, level))
            {
                return;
            }
        }

        MissionGameplayController? previous = MissionGameplayController.MissionInstance;
        MissionsManager.SetCurrentLevel(Save.prestige, world, level);
        MatchManager.Instance.StartMatch(MatchType.MISSION);
        RunUntil(() => MissionGameplayController.MissionInstance.OrNull() is { Stage: not MissionStage.INIT } current && current != previous);
        Step(2);
    }

    /// <summary>Starts a mission written in YAML, which takes the place of the first one of a world.</summary>
    public void EnterMission(string yaml, int world = 1)
    {
        WorldConfiguration home = TocklerConfiguration.Instance.MissionsConfiguration.Worlds[world];
        home.Levels[0] = ContentNode.Parse("mission", yaml).As<MissionConfiguration>();
        home.Levels[0].Initialise(home, 0);
        EnterMission(world, 0);
    }

    /// <summary>Waits for the next offer, and takes the character whatever is offered.</summary>
    public void Pick(byte characterId)
    {
        PlayerCharacter character = TocklerConfiguration.Instance.CharactersConfiguration.FindPlayerCharacter(characterId)!;
        CharacterSelectionIngamePanelController offer = IngameUIController.IngameInstance!.CharacterSelection;
        RunUntil(() => offer.SceneObject.ActiveInHierarchy);
        offer.SceneObject.SetActive(false);
        GameplayController.Instance.LocalCharacterSelected(character);
    }

    /// <summary>Picks the character, and waits until it stands in the level.</summary>
    public CharacterController StartRound(byte characterId)
    {
        Pick(characterId);
        RunUntil(() => LiveCharacter != null);
        return LiveCharacter!;
    }
}
