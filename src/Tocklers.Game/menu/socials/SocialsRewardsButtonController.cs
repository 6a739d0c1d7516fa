namespace Tocklers.Game.Menu;

/// <summary>Opens the social rewards, once the player has won enough missions to be asked.</summary>
public sealed class SocialsRewardsButtonController : Component
{
    public void Clicked() => MenuSceneController.MenuInstance!.SocialsRewardsDialog.Show();

    protected override void Start()
    {
        int winsNeeded = RemoteConfigManager.Instance.GetIntValue(RemoteConfigManager.SOCIAL_REWARDS_MIN_LEVEL);
        SceneObject.SetActive(MissionsManager.GetCurrentMissionCount() >= winsNeeded);
    }
}
