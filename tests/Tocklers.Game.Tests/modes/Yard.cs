namespace Tocklers.Game.Tests;

/// <summary>A mission in which nothing happens by itself: its one enemy stands far away and cannot move.</summary>
public static class Yard
{
    public const byte Pip = 2;
    public const byte Mortimer = 4;

    public static GameDriver Enter(int rounds = 3, int seconds = 60, Action<PlayerState>? prepareSave = null) =>
        TestGame.InMission(Describe(rounds, seconds), save =>
        {
            save.world = 1;
            prepareSave?.Invoke(save);
        });

    public static string Describe(int rounds, int seconds) => $"""
        skipPreview: true
        maxRounds: {rounds}
        startingTime: {seconds}
        room:
          kit: worlds/kits/avenue
          grid: |
            . i_. . .
            . . . . .
            . . . . .
            . . . . .
            . . . . .
            . . . . .
            . . . . .
            . . . . .
            . . . . .
            . . @ . .
            . . . . .
        """;

    /// <summary>Lives long enough for the rewind to have some way to go, then dies.</summary>
    public static void LoseRound(this GameDriver game)
    {
        game.StartRound(Pip);
        game.Run(4f);
        game.Mission.KillPlayer();
        game.Step(2);
    }

    public static void FailRound(this GameDriver game)
    {
        game.LoseRound();
        game.RunUntil(() => game.MissionUI.MissionFail.IsShown);
    }
}
