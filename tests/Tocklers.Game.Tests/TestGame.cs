namespace Tocklers.Game.Tests;

/// <summary>The usual places for a test to begin.</summary>
public static class TestGame
{
    /// <summary>Engine, content and services, but no scene: managers appear as they are used.</summary>
    public static GameDriver Bare(GameOptions? options = null) => new((options ?? new GameOptions()) with { LoadSplash = false });

    public static GameDriver InMenu(Action<PlayerState>? prepareSave = null) => Start(prepareSave, game => game.EnterMenu());

    public static GameDriver InMission(int world, int level, Action<PlayerState>? prepareSave = null) =>
        Start(prepareSave, game => game.EnterMission(world, level));

    /// <summary>In a mission of the test's own, written as in the content files.</summary>
    public static GameDriver InMission(string yaml, Action<PlayerState>? prepareSave = null) => Start(prepareSave, game => game.EnterMission(yaml));

    private static GameDriver Start(Action<PlayerState>? prepareSave, Action<GameDriver> enter)
    {
        var game = new GameDriver();
        prepareSave?.Invoke(game.Save);
        enter(game);
        return game;
    }
}
