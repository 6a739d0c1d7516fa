/*
 * Performs the level-up as it opens, and does not merely announce it: each successful Show raises
 * the level once and pays both currencies.
 */
namespace Tocklers.Game.Menu;

/// <summary>Raises the player by one level, and pays and shows its reward.</summary>
public sealed class LevelUpPanelController : PopUpWindow
{
    public const int SoftReward = 100;
    public const int HardReward = 5;

    [Authored] private Label _levelText = null!;
    [Authored] private RewardCardRow _rewards = null!;
    [Authored] private SoundEvent _fanfare = null!;

    public void Show(Action? onEnd)
    {
        Begin(onEnd);
        // Checked after Begin, so that Hide has the end action to run; returning without it would
        // leave the caller waiting.
        if (!PlayerManager.Instance.CanLevelUp())
        {
            Log.Error("Can not level up!");
            Hide();
            return;
        }

        PlayerManager.Instance.LevelUp();
        CurrencyManager.Instance.AddCurrency(CurrencyType.SOFT, SoftReward);
        CurrencyManager.Instance.AddCurrency(CurrencyType.HARD, HardReward);
        // Read after LevelUp, so it names the new level.
        _levelText.Text = PlayerManager.Instance.GetPlayerLevel().ToString();
        _rewards.Show([new() { Cu = CurrencyType.SOFT, Am = SoftReward }, new() { Cu = CurrencyType.HARD, Am = HardReward }]);
        AudioManager.Instance.Play2DAudio(_fanfare);
    }
}
