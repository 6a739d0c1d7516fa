/*
 * Fills one card of the daily track from a fixed table: the day becomes the label's text and picks
 * the reward handed to the base card.
 */
namespace Tocklers.Game.Menu;

/// <summary>One day of the week of daily rewards.</summary>
public sealed class DailyRewardCardController : RewardCardController
{
    /// <summary>
    /// In track order, so entry 0 is day 1; DailyRewardsController deals days 1 to 7 and needs an
    /// entry for each.
    /// </summary>
    private static readonly TocklerRewardData[] Rewards =
    [
        new() { Cu = CurrencyType.SOFT, Am = 50 },
        new() { Cu = CurrencyType.HARD, Am = 5 },
        new() { Cu = CurrencyType.SOFT, Am = 150 },
        new() { Lo = 2 },
        new() { Cu = CurrencyType.HARD, Am = 10 },
        new() { Cu = CurrencyType.SOFT, Am = 500 },
        new() { Lo = 3 },
    ];

    [Authored] private Label? _dayText;

    /// <param name="day">From 1 to 7.</param>
    public void Initialise(int day)
    {
        _dayText?.Text = $"{LocalizationManager.Instance.GetLocalizedString("Day")} {day}";
        SetReward(day);
    }

    private void SetReward(int day) => InitialiseRewardCard(Rewards[day - 1]);
}
