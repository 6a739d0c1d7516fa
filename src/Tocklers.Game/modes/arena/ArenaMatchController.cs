/*
 * Runs the arena session from the search for a room to the return to the menu. Start launches
 * StartArenaGame, which goes through FindMatch, FillSeats and LoadMatch in that order and handles
 * a false result and an exception as the same failure. Destroying this component is the cancel
 * signal, noticed after each wait through ThrowIfCancelled. Once the scene has loaded, Update
 * watches the link instead, and _isLeaving keeps it and Leave from both starting an exit.
 */
namespace Tocklers.Game.Modes;

/// <summary>Hosts an arena match: finds an opponent or seats the computer, opens the scene, and leaves when the opponent does.</summary>
public sealed class ArenaMatchController : ModeMatchController
{
    private const string Mode = "Arena";
    private const int Attempts = 4;
    private const int RetryMilliseconds = 1000;
    private const int ControllerCheckMilliseconds = 20;
    private const int BeforeFillCheckMilliseconds = 20;
    private const int AfterFillCheckMilliseconds = 100;
    private const int LoadDelayMilliseconds = 500;

    private RoomLink? _link;
    private bool _isLeaving;

    public static ArenaMatchController? ArenaInstance => Instance.OrNull() as ArenaMatchController;

    /// <summary>The rating sent with the ticket, and the power of a computer opponent.</summary>
    public short Difficulty { get; private set; }

    /// <summary>
    /// A link turns solo when its room is locked with no peer in it; it still counts as connected,
    /// so Update does not end a match against the computer.
    /// </summary>
    public bool IsAlone => _link is { IsSolo: true };

    private bool IsConnected => _link is { IsConnected: true };

    /// <summary>
    /// Gives up the ticket, then destroys this object, which makes the pending wait in
    /// StartArenaGame throw.
    /// </summary>
    public void CancelMatchmaking()
    {
        MatchmakingService.CancelMatchmaking(Mode);
        SceneObject.DestroyNow();
    }

    public void Leave()
    {
        if (TryBeginLeaving())
        {
            ExitToMenu();
        }
    }

    public override void InitialiseGameplayControllerNetworkState(GameplayController controller)
    {
        base.InitialiseGameplayControllerNetworkState(controller);
        ((ArenaGameplayController)controller).DecideArenaLayoutIndex();
    }

    /// <summary>A wait in real time that ends the whole procedure if the match has been cancelled meanwhile.</summary>
    internal async Task Delay(int milliseconds)
    {
        await Time.Delay(milliseconds);
        ThrowIfCancelled();
    }

    internal void ThrowIfCancelled()
    {
        if (IsDestroyed)
        {
            throw new OperationCanceledException();
        }
    }

    protected override void Start()
    {
        base.Start();
        StartArenaGame().Forget();
    }

    protected override void Update()
    {
        // Before the scene has loaded, a lost link is left to FillSeats and LoadMatch.
        // TryBeginLeaving stands last because it has side effects and must run only when the exit
        // will follow.
        if (SceneLoaded && !IsConnected && TryBeginLeaving())
        {
            ExitToMenuWithError("ConnectionError");
        }
    }

    private static short CalculateDifficulty() => 1;

    private async Task StartArenaGame()
    {
        try
        {
            if (await FindMatch() && await FillSeats() && await LoadMatch())
            {
                return;
            }
        }
        catch (Exception exception) when (exception is not OperationCanceledException)
        {
            CloudServicesManager.Instance.LogException(exception);
        }

        // A cancelled search stops here, so that it neither shows a failure nor invalidates a
        // ticket that a newer search may hold.
        ThrowIfCancelled();
        MenuSceneController.MenuInstance?.MatchmakingPanel.ConnectionFailed();
        CancelMatchmaking();
    }

    private async Task<bool> FindMatch()
    {
        Difficulty = CalculateDifficulty();
        var matchmaking = new MatchmakingService(this);
        for (var attempt = 0; attempt < Attempts; attempt++)
        {
            // The runner must exist before the search, which starts its session on it and shuts it
            // down on failure. Each attempt therefore needs a new one.
            SetupRunner();
            _link = await matchmaking.FindMatch(Mode, Difficulty);
            // FindMatch can return null without having checked for a cancel, for example when it
            // gets no ticket.
            ThrowIfCancelled();
            if (_link is not null)
            {
                return true;
            }

            await Delay(RetryMilliseconds);
        }

        return false;
    }

    private void SetupRunner()
    {
        Runner.OrNull()?.SceneObject.DestroyNow();
        CreateRunner();
    }

    private async Task<bool> FillSeats()
    {
        if (Runner.IsMaster)
        {
            SpawnGameplayController(TocklerConfiguration.Instance.ArenaGameplayController, Runner);
        }

        // The wait ends with the opponent, the computer, a lost connection or the player's cancel.
        while (IsConnected)
        {
            // Only the master spawns the controller, so the other peer goes round here until it
            // has arrived.
            if (GameplayController is not ArenaGameplayController arena)
            {
                await Delay(ControllerCheckMilliseconds);
                continue;
            }

            if (arena.AreSeatsTaken)
            {
                return true;
            }

            // With the two waits, the seats are checked about every 120 ms.
            await Delay(BeforeFillCheckMilliseconds);
            arena.CheckForAIFill();
            await Delay(AfterFillCheckMilliseconds);
        }

        return false;
    }

    private async Task<bool> LoadMatch()
    {
        await Delay(LoadDelayMilliseconds);
        if (IsConnected)
        {
            // Once the curtain falls it is too late to cancel.
            MenuSceneController.MenuInstance?.MatchmakingPanel.CancelButton.SetActive(false);
            TocklerSceneManager.Instance.OpenMultiplayer();
        }

        // False if the link was lost during the delay, which sends StartArenaGame down its failure
        // path.
        return IsConnected;
    }

    /// <summary>
    /// True for the first caller only; input is disabled at that moment.
    /// </summary>
    private bool TryBeginLeaving()
    {
        if (_isLeaving)
        {
            return false;
        }

        _isLeaving = true;
        IngameUIController.IngameInstance?.DisableInput();
        return true;
    }
}
