/*
 * Adds one to the progress for each MissionCompleted event raised while tracking is on, whatever
 * data it carries.
 */
namespace Tocklers.Game.Meta;

/// <summary>Win missions.</summary>
public sealed class MissionsQuest : Quest
{
    public override void StartTracking() => Events.MissionCompleted += MissionCompleted;

    public override void StopTracking() => Events.MissionCompleted -= MissionCompleted;

    private void MissionCompleted(MissionGameplayController.MissionCompletedData data) => AddProgress(1);
}
