/*
 * Drives one slider for the music or the effects volume, whichever _music selects. Enabling copies
 * the stored volume into the slider, and Change hands a new value to AudioManager; both end in
 * SetIcon.
 */
namespace Tocklers.Game.Menu;

/// <summary>Sets the volume of the music or of the effects.</summary>
public sealed class AudioVolumeSliderController : Component
{
    private const float SilentVolume = 0.01f;

    [Authored] private Image _icon = null!;
    [Authored] private Slider _slider = null!;
    [Authored] private bool _music;
    [Authored] private Sprite _offIcon = null!;
    [Authored] private Sprite _onIcon = null!;

    public void Change(float value)
    {
        if (_music)
        {
            AudioManager.Instance.SetMusicVolume(value);
        }
        else
        {
            AudioManager.Instance.SetSfxVolume(value);
        }

        SetIcon();
    }

    protected override void OnEnable()
    {
        // Set without notifying, so that showing the stored volume does not count as a change.
        _slider.SetValueWithoutNotify(_music ? AudioManager.Instance.GetMusicVolume() : AudioManager.Instance.GetSfxVolume());
        SetIcon();
    }

    /// <summary>
    /// Reads the slider, not AudioManager. Exactly 0.01 still shows the off icon.
    /// </summary>
    private void SetIcon() => _icon.Sprite = _slider.Value > SilentVolume ? _onIcon : _offIcon;
}
