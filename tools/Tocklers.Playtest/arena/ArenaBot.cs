/*
 * Drives one game's side of an arena match by clicking and by waiting on the game's state. The
 * calls build on each other: menu, search, seat, first round, then the rounds, and last either
 * leaving or waiting for the connection error. For each round a new ArenaWatcher records what is
 * seen while MissionBot fights, and its record is the result.
 */
namespace Tocklers.Playtest;

/// <summary>Plays the arena by input: finds a match from the menu, picks, fights and leaves.</summary>
public sealed class ArenaBot(GameDriver game)
{
    private const int WinsBeforehand = 40;
    private const float LongestWaitSeconds = 300;
    private const float LongestRoundSeconds = 120;

    private readonly MissionBot _player = new(game);

    public static ArenaGameplayController Arena =>
        ArenaGameplayController.ArenaInstance ?? throw new PlaytestException("No arena match is running.");

    /// <summary>Turns a new save into a seasoned player's, and starts up into the menu.</summary>
    public void EnterMenu()
    {
        new MetaGamePlayer(game).CatchUp(WinsBeforehand);
        game.Restart();
        game.EnterMenu();
    }

    public void StartSearch()
    {
        game.Click("Tabs/Arena");
        // The panel can be missing just after the click, so its button is looked up only once the
        // panel is found.
        game.RunUntil(() => Scene.Find<MultiplayerMenuPanelController>() is not null);
        game.Click(Scene.Find<MultiplayerMenuPanelController>()!.PlayButton);
    }

    public void WaitForSeat() => game.RunUntil(() => ArenaMatchController.ArenaInstance?.Runner is { IsRunning: true });

    /// <summary>
    /// A missing arena fails the pattern as well, so this wait also covers the time before the
    /// match exists.
    /// </summary>
    public void WaitForFirstRound() =>
        game.RunUntil(() => ArenaGameplayController.ArenaInstance is { RoundIndex: > 0 }, LongestWaitSeconds, "the first round");

    /// <summary>Plays until the next round begins. A character given by id is taken whatever the offer holds.</summary>
    public ArenaRound PlayRound(byte? characterId = null, Action? eachFrame = null)
    {
        // The watcher fixes its round number when it is made, so it has to exist before play
        // begins.
        var watcher = new ArenaWatcher(Arena);
        if (characterId is { } id)
        {
            game.Pick(id);
        }

        _player.PlayUntil(() =>
        {
            // This check comes before Watch, so nothing of the next round enters this record. The
            // watcher of round 1 stops on the first frame that shows index 2.
            if (Arena.RoundIndex != watcher.Round.Number)
            {
                return true;
            }

            if (MatchClock.RoundTime > LongestRoundSeconds)
            {
                var characters = string.Join(", ", Arena.Characters.Select(Describe));
                throw new PlaytestException($"Nobody fell in round {Arena.RoundIndex}: {characters}");
            }

            watcher.Watch();
            eachFrame?.Invoke();
            return false;
        });
        return watcher.Round;
    }

    public void RequireOwnSideAtBottom()
    {
        // Viewport height grows upwards, so 0.2 for the own side against 0.8 for the enemy passes,
        // while equal heights fail.
        if (HeightOnScreen(Arena.GetLocalPlayerSpawnPoint()) >= HeightOnScreen(Arena.GetEnemyPlayerSpawnPoint()))
        {
            throw new PlaytestException("The player's own side is not at the bottom.");
        }

        static float HeightOnScreen(Transform point) => Camera.Main!.WorldToViewportPoint(point.Position).Y;
    }

    public void Leave()
    {
        game.Click("TopBar/Leave");
        game.Click("Body/Exit");
        game.RunUntil(() => Scene.ActiveIndex == SceneIndex.Menu);
    }

    public void WaitForConnectionError() =>
        game.RunUntil(IsConnectionErrorShown, LongestWaitSeconds, "the menu with the connection error");

    private static string Describe(CharacterController character) => $"{character.Name} {character.State} at {character.Position:0.0}";

    /// <summary>
    /// The toast must be active and also carry the localized error text, so another message does
    /// not end the wait.
    /// </summary>
    private static bool IsConnectionErrorShown() =>
        MenuSceneController.MenuInstance?.ToastMessageController is { SceneObject.ActiveInHierarchy: true } toast
        && toast.GetComponentInChildren<Label>()!.Text == LocalizationManager.Instance.GetLocalizedString("ConnectionError");
}
