/*
 * Waits after the level starts until the clock is running, lets one more second of game time pass,
 * then pauses for the tip. A level without messages starts no routine.
 */
namespace Tocklers.Game.Modes;

/// <summary>Has Nova give a tip as the first character arrives.</summary>
public sealed class SpecialLevelTipsBehaviour : MissionScript
{
    private const float MinRunningTimeScale = 0.1f;
    private const float TipDelaySeconds = 1f;

    [Authored] private LocalizedString[] _firstSpawnMessages = [];

    public override void OnLevelStarted()
    {
        if (_firstSpawnMessages.Length > 0)
        {
            Run(LevelStartedRoutine());
        }
    }

    private IEnumerator<Wait> LevelStartedRoutine()
    {
        yield return Wait.NextFrame;
        // At a time scale below 0.1 the tip is held back.
        yield return Wait.Until(() => GameplayTimeController.Instance.TimeScale >= MinRunningTimeScale);
        yield return Wait.Seconds(TipDelaySeconds);
        yield return PauseAndSay(_firstSpawnMessages, dim: false);
    }
}
