namespace Tocklers.Game.Gameplay;

/// <summary>The game clock for things that also appear outside a match, where time stands at 0 and runs forwards.</summary>
public static class MatchClock
{
    public static float RoundTime => Clock?.CurrentRoundTime ?? 0;

    public static float TimeScale => Clock?.TimeScale ?? 1;

    public static bool IsRewinding => Clock?.IsRewinding() ?? false;

    public static bool IsPaused => Clock?.IsPaused() ?? false;

    /// <summary>True in a match that is not paused, whichever way its time runs.</summary>
    public static bool IsTicking => GameplayController.Running && !IsPaused;

    private static GameplayTimeController? Clock => GameplayController.Running ? GameplayTimeController.Instance : null;
}
