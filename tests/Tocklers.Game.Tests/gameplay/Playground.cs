namespace Tocklers.Game.Tests;

/// <summary>A mission with a wall, a pool, a chest and two harmless enemies far away, played on frames of any length.</summary>
public sealed class Playground : IDisposable
{
    public const byte Pip = 2;
    public const byte Mortimer = 4;
    public const byte Sprocket = 16;

    private const string Mission = """
        type: MissionConfiguration
        skipPreview: true
        startingTime: 120
        room:
          kit: worlds/kits/avenue
          spawnAt: [0, 0]
          legend:
            P: { enemy: characters/pip, modifiers: [modifiers/untargetable, modifiers/rooted] }
            W: { enemy: characters/private, modifiers: [modifiers/untargetable] }
          grid: |
            P . . . . . .
            W1. . . . . 1a
            . . . . . . .
            . . . . . . .
            . . . . . . .
            . . . . . . .
            . . . . . . .
            . = = = = = .
            . . . . . . .
            ~ . . . . . .
            ~ . . @ . C .
            . . . . . . .
        """;

    private readonly RandomGenerator _frameLengths = new(7);

    public Playground()
    {
        Game = TestGame.InMission(Mission);
        Game.RunUntil(() => Game.Enemies.Count == 2);
        (Guard, Walker) = (Game.Enemies[0], Game.Enemies[1]);
    }

    public static GameplayTimeController Clock => GameplayTimeController.Instance;

    public static float Now => Clock.CurrentRoundTime;

    public static ChestPickupController Chest => Scene.Find<ChestPickupController>()!;

    public GameDriver Game { get; }

    /// <summary>Stands still, and drops energy when it dies.</summary>
    public CharacterController Guard { get; }

    /// <summary>Walks a patrol.</summary>
    public CharacterController Walker { get; }

    /// <summary>Makes each frame last anything from 4 to 45 ms.</summary>
    public bool UnevenFrames { get; set; }

    public void Step() => Game.Step(UnevenFrames ? TimeSpan.FromMilliseconds(_frameLengths.Range(4f, 45f)) : SteppedHost.FrameTime);

    public void RunTo(float roundTime, Action? afterEachFrame = null)
    {
        while (Now < roundTime)
        {
            Assert.False(Clock.IsPaused() || Clock.IsRewinding(), $"The round ended before {roundTime} s.");
            Step();
            afterEachFrame?.Invoke();
        }
    }

    public void Steer(float x, float z, float until, Action? afterEachFrame = null)
    {
        Game.TiltStick(new Vector2(x, z));
        RunTo(until, afterEachFrame);
        Game.TiltStick(Vector2.Zero);
    }

    /// <summary>Turns the clock round at once, and returns in the paused start of the next round.</summary>
    public void Rewind()
    {
        var round = Game.Mission.RoundIndex;
        Game.Mission.StartRewind(Game.Mission.GetRoundStartTime(round + 1));
        for (var frame = 0; Game.Mission.RoundIndex == round; frame++)
        {
            Assert.True(frame < 2000, "The rewind did not end.");
            Step();
        }

        Game.Step();
    }

    public void Dispose() => Game.Dispose();
}
