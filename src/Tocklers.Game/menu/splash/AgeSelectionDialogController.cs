/*
 * Asks for an age with a slider that starts in the middle, with no number shown and the button
 * disabled. Confirm stores the age and the time of the answer, and the splash routine goes on when
 * it finds the age in the save.
 */
using System.Globalization;

namespace Tocklers.Game.Menu;

/// <summary>Asks for the player's age on the first start. Nothing can be confirmed until the slider has moved.</summary>
public sealed class AgeSelectionDialogController : TocklerUIWindow
{
    private const float TopTolerance = 0.01f;

    [Authored] private Slider _slider = null!;
    [Authored] private Label _age = null!;
    [Authored] private TocklerButtonController _button = null!;

    public override Task OpenAsync()
    {
        // Setting the middle value would otherwise call Refresh and enable the button untouched.
        // Removing first also prevents a second listener when the window opens again.
        _slider.OnValueChanged.RemoveListener(Refresh);
        _slider.Value = Maths.Lerp(_slider.MinValue, _slider.MaxValue, 0.5f);
        _age.Text = "--";
        _button.DisableButton();
        _slider.OnValueChanged.AddListener(Refresh);
        return base.OpenAsync();
    }

    public void Confirm()
    {
        var save = SaveManager.Instance.GetSaveData();
        save.age = (int)_slider.Value;
        save.ageSet = BackendManager.Instance.GetSafeTime().ToFileTimeUtc();
        SaveManager.Instance.Save();
        CloseAsync().Forget();
    }

    public void ShowTerms() => OutsideLinks.OpenPage(RemoteConfigManager.Instance.GetStringValue(RemoteConfigManager.TERMS_URL));

    private void Refresh(float value)
    {
        _button.EnableButton();
        // The top end is open: with a maximum of 100 the label reads 99+, while Confirm stores
        // 100.
        _age.Text =
            _slider.MaxValue - value < TopTolerance ? $"{(int)_slider.MaxValue - 1}+" : value.ToString(CultureInfo.InvariantCulture);
    }
}
