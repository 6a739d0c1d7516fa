/*
 * Holds the day's fixed list of video rewards and fills a card with the one at a given index.
 */
namespace Tocklers.Game.Menu;

/// <summary>One of the day's rewards for watching a video.</summary>
public sealed class DailyAdCardController : RewardCardController
{
    /// <summary>
    /// The order is the order in which the rewards are earned, and SlotCount follows the length.
    /// </summary>
    private static readonly TocklerRewardData[] Rewards =
    [
        new() { Cu = CurrencyType.SOFT, Am = 100 },
        new() { Cu = CurrencyType.HARD, Am = 5 },
        new() { Lo = 2 },
        new() { Cu = CurrencyType.SOFT, Am = 200 },
        new() { Lo = 2 },
        new() { Cu = CurrencyType.HARD, Am = 10 },
    ];

    [Authored] private Label _rewardHeader = null!;

    public static int SlotCount => Rewards.Length;

    public void InitialiseDailyAd(int index)
    {
        // Indexes count from zero, so index 0 is headed with 1.
        _rewardHeader.Text = $"{LocalizationManager.Instance.GetLocalizedString("Reward")} {index + 1}";
        InitialiseRewardCard(Rewards[index]);
    }
}
