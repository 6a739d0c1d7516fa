/*
 * Adds 1 to its progress on each RewindStarted event that comes between StartTracking and
 * StopTracking.
 */
namespace Tocklers.Game.Meta;

/// <summary>Rewind time.</summary>
public sealed class RewindsQuest : Quest
{
    public override void StartTracking() => Events.RewindStarted += RewindStarted;

    public override void StopTracking() => Events.RewindStarted -= RewindStarted;

    private void RewindStarted() => AddProgress(1);
}
