/*
 * Plays one scripted mission on a fixed grid and takes five pictures on the way. The first round
 * opens the chest, killing the player starts the rewind that closes it, and two more rounds add
 * their runs. Each step starts from the state the one before left, so their order can't change.
 * Walks are timed stick tilts with no path finding, so the grid, directions and seconds must be
 * changed together.
 */
namespace Tocklers.Playtest;

/// <summary>The game's one idea: a run that opens a chest, the rewind that closes it, and two clones beside the third run.</summary>
public sealed class RewindChapter : ITourChapter
{
    private const byte Pip = 2;
    private const byte Buckler = 1;
    private const byte Mortimer = 4;

    private const string Mission = """
        type: MissionConfiguration
        skipPreview: true
        startingTime: 40
        room:
          kit: worlds/kits/avenue
          grid: |
            # . . s . . #
            . . . , . . .
            . . . , . . .
            . . . , . . .
            ~ ~ . , . B .
            ~ ~ . , . . .
            . . . , . . .
            . i . , . i .
            . . . , . . .
            . . . , . = =
            . C . , . . .
            . . . , . . .
            . . . , . O .
            . . . , . . .
            # . . . . . #
            # . . @ . . #
            # . . . . . #
        """;

    /// <summary>
    /// Looks the chest up on each read, so the waits below see its current state; it throws when
    /// the scene has no chest.
    /// </summary>
    private static bool IsChestOpen => Scene.Find<ChestPickupController>()!.Opened;

    public void Visit(Tour tour)
    {
        using GameDriver game = tour.StartGame();
        game.EnterMission(Mission);
        OpenChest(tour, game);
        Rewind(tour, game);

        game.StartRound(Buckler);
        Walk(game, new Vector2(0.05f, 1f), seconds: 5f);
        game.Mission.KillPlayer();

        game.StartRound(Mortimer);
        Walk(game, new Vector2(-0.2f, 1f), seconds: 0.9f);
        tour.Picture(game, "rewind-5-three-runs");
    }

    private static void OpenChest(Tour tour, GameDriver game)
    {
        game.StartRound(Pip);
        game.Run(1f);
        Walk(game, new Vector2(-0.3f, 1f), seconds: 1.9f);
        game.Run(1f);
        tour.Picture(game, "rewind-1-chest-opening");
        game.RunUntil(() => IsChestOpen);
        game.Run(0.2f);
        tour.Picture(game, "rewind-2-chest-pays");
        Walk(game, new Vector2(0.8f, 0.6f), seconds: 1f);
        game.Run(3f);
    }

    private static void Rewind(Tour tour, GameDriver game)
    {
        game.Mission.KillPlayer();
        // Time runs backwards at a negative scale, so waiting for less than -3 skips the slow
        // start of the rewind.
        game.RunUntil(() => MatchClock.TimeScale < -3f);
        tour.Picture(game, "rewind-3-running-back");
        game.RunUntil(() => !IsChestOpen);
        // The wait ends as soon as the flag drops; one more step moves the scene on before the
        // picture.
        game.Step();
        tour.Picture(game, "rewind-4-chest-closed");
    }

    private static void Walk(GameDriver game, Vector2 direction, float seconds)
    {
        game.TiltStick(direction);
        game.Run(seconds);
        // Centres the stick, or the tilt would carry on into the next run of the game.
        game.TiltStick(Vector2.Zero);
    }
}
