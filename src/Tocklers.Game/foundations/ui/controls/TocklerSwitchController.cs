namespace Tocklers.Game.Foundations;

/// <summary>An on and off switch, worked by the button beside it.</summary>
public sealed class TocklerSwitchController : Component
{
    private const float HandleTravelUnits = 56f;

    [Authored] private TocklerLocalizedText _text = null!;
    [Authored] private UiRect _handle = null!;
    [Authored] private Image _bgImage = null!;

    /// <summary>Raised at every refresh, so also when the switch is shown or set by code.</summary>
    public event Action<bool>? OnSwitched;

    public bool SwitchedOn { get; private set; }

    public void Switch() => SetSwitched(!SwitchedOn);

    public void SetSwitched(bool on)
    {
        SwitchedOn = on;
        Refresh();
    }

    protected override void Wake() => RequireComponent<TocklerButtonController>().OnClick.AddListener(Switch);

    protected override void OnEnable() => Refresh();

    private void Refresh()
    {
        _text.SetText(LocalizationManager.Instance.GetStringReference(SwitchedOn ? "ON" : "OFF"));
        _handle.AnchoredPosition = _handle.AnchoredPosition with { X = SwitchedOn ? HandleTravelUnits : -HandleTravelUnits };
        _bgImage.Enabled = SwitchedOn;
        OnSwitched?.Invoke(SwitchedOn);
    }
}
