namespace Tocklers.Game.Gameplay;

/// <summary>Hosts a match across the scene change: spawns the mode's driver and tells it when the scene is up.</summary>
public abstract class BaseMatchController : Component
{
    /// <summary>The host of the current match; it does not exist outside one.</summary>
    public static BaseMatchController Instance { get; private set; } = null!;

    public GameplayController? GameplayController { get; private set; }

    public bool SceneLoaded { get; protected set; }

    public void GameplayControllerSpawned(GameplayController controller) => GameplayController = controller;

    public virtual void GameSceneLoaded()
    {
        SceneLoaded = true;
        if (Gameplay.GameplayController.Running)
        {
            Gameplay.GameplayController.Instance.CheckForGameStart();
        }
    }

    public virtual void SpawnGameplayController(GameplayController template, NetworkRunner runner)
    {
        runner.Spawn(template, Vector3.Zero, Quaternion.Identity, runner.LocalPeer, spawning =>
            InitialiseGameplayControllerNetworkState(spawning.RequireComponent<GameplayController>()));
    }

    /// <summary>Sets the match's networked values before any peer sees the driver.</summary>
    public virtual void InitialiseGameplayControllerNetworkState(GameplayController controller)
    {
    }

    protected override void Wake()
    {
        if (Instance.Exists() && Instance != this)
        {
            Log.Error($"Duplicate BaseMatchController: {Instance.Name}");
        }

        Instance = this;
    }
}
