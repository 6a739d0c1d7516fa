namespace Tocklers.Playtest;

/// <summary>
/// Pip in every round of a mission of the tower, so that the clones of one character crowd the field as the rounds go by: a picture
/// of each round from the second to the sixth, when all the runs are in the fight. Nobody falls, so that every clone is still there.
/// </summary>
public sealed class EchoRoundsChapter : ITourChapter
{
    // The Clock Face: guards round a dial, on the tower's blue floor, which is the hardest ground for Pip's blue.
    private const int World = 3;
    private const int Level = 9;
    private const byte Pip = 2;
    private const int LastRound = 6;

    /// <summary>Into each round, long enough for the live run to catch up with its clones.</summary>
    private const float PictureSeconds = 6f;

    /// <summary>Each run is ended at this round time, so that the first still stands in the last round's picture.</summary>
    private const float RunEndTime = 24f;

    public void Visit(Tour tour)
    {
        using GameDriver game = tour.StartGame();
        game.EnterMission(World, Level);
        var bot = new FightBot(game);
        for (int round = 1; round <= LastRound; round++)
        {
            game.StartRound(Pip).MakeEndless();
            game.Enemies.ForEach(enemy => enemy.MakeEndless());
            Fight(game, bot, until: Sparring.RoundTime + PictureSeconds);
            if (round > 1)
            {
                tour.Picture(game, $"echo-round-{round}");
            }

            if (round < LastRound)
            {
                EndRun(game, bot);
            }
        }
    }

    private static void EndRun(GameDriver game, FightBot bot)
    {
        Fight(game, bot, until: RunEndTime);
        if (!Sparring.IsRewinding)
        {
            game.Mission.KillPlayer();
        }
    }

    private static void Fight(GameDriver game, FightBot bot, float until)
    {
        while (Sparring.RoundTime < until && !Sparring.IsRewinding)
        {
            if (IngameUIController.IngameInstance is MissionUIController { Narrator.IsShown: true })
            {
                game.Press(Key.Enter);
            }

            bot.Act();
            game.Step();
        }
    }
}
