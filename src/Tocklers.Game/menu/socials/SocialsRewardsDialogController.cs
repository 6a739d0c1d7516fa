/*
 * Opens a social page on a click and, two seconds later, pays 200 of the soft currency if that
 * page has not paid yet. One flag for each page in the save decides both the payment and which of
 * its two objects is shown.
 */
namespace Tocklers.Game.Menu;

/// <summary>Pays once for a visit to each of the game's two social pages.</summary>
public sealed class SocialsRewardsDialogController : Component
{
    private const int RewardCoins = 200;
    private const float RewardDelaySeconds = 2f;

    [Authored] private SceneObject _discordReward = null!;
    [Authored] private SceneObject _discordRewardTaken = null!;
    [Authored] private SceneObject _instagramReward = null!;
    [Authored] private SceneObject _instagramRewardTaken = null!;

    private static PlayerState Save => SaveManager.Instance.GetSaveData();

    public void Show()
    {
        SceneObject.SetActive(true);
        Refresh();
    }

    public void DiscordClicked() => Visit(RemoteConfigManager.DISCORD_URL, PickDiscordReward);

    public void InstagramClicked() => Visit(RemoteConfigManager.INSTAGRAM_URL, PickInstagramReward);

    // The menu keeps the time, so that closing the dialog does not forfeit the reward.
    private static void Visit(RemoteConfigValue page, Action pickReward)
    {
        // If the page does not open, no reward is planned. A page that has already paid still
        // opens, but earns nothing more.
        if (OutsideLinks.OpenPage(RemoteConfigManager.Instance.GetStringValue(page)))
        {
            MenuSceneController.MenuInstance!.CallLater(pickReward, RewardDelaySeconds);
        }
    }

    private void PickDiscordReward() => PickReward(ref Save.discordRewardTaken, _discordRewardTaken);

    private void PickInstagramReward() => PickReward(ref Save.instagramRewardTaken, _instagramReward);

    /// <summary>
    /// The flag comes by reference, so that one method serves both pages and writes straight into
    /// the save.
    /// </summary>
    private void PickReward(ref bool taken, SceneObject start)
    {
        // Checked when the delay is over and not at the click: two quick clicks plan two calls,
        // but the second finds the flag set and pays nothing.
        if (!taken)
        {
            taken = true;
            CurrencyManager.Instance.AddCurrencyDrop(CurrencyType.SOFT, RewardCoins, start.UiRect);
            Refresh();
        }
    }

    private void Refresh()
    {
        _discordReward.SetActive(!Save.discordRewardTaken);
        _discordRewardTaken.SetActive(Save.discordRewardTaken);
        _instagramReward.SetActive(!Save.instagramRewardTaken);
        _instagramRewardTaken.SetActive(Save.instagramRewardTaken);
    }
}
