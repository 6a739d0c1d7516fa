/*
 * Sets the player's current level against a required one, as text and as a slider, each time Show
 * is called.
 */
namespace Tocklers.Game.Menu;

/// <summary>Shows how far the player is from the level that opens something.</summary>
public sealed class LevelLockedPanelController : Component
{
    [Authored] private Slider _slider = null!;
    [Authored] private TocklerLocalizedText _aboveSliderText = null!;
    [Authored] private Label _sliderText = null!;
    [Authored] private Label _levelText = null!;

    public void Show(int levelRequired)
    {
        int level = PlayerManager.Instance.GetPlayerLevel();
        SceneObject.SetActive(true);
        _levelText.Text = levelRequired.ToString();
        _sliderText.Text = $"{level}/{levelRequired}";
        // Level 3 with 5 required puts the slider at 3 out of 5.
        _slider.MaxValue = levelRequired;
        _slider.Value = level;
        // The sentence is given the required level, not the player's own.
        _aboveSliderText.SetVariables(new Dictionary<string, string> { ["level"] = _levelText.Text });
    }

    public void Hide() => SceneObject.SetActive(false);
}
