namespace Tocklers.Engine;

/// <summary>A button that flips between on and off and shows a mark while it is on.</summary>
public sealed class Toggle : Button
{
    [Authored] private bool _isOn;
    [Authored] private SceneObject? _mark;

    [Authored] public Signal<bool> OnValueChanged { get; private set; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            if (value != _isOn)
            {
                _isOn = value;
                _mark?.SetActive(value);
                OnValueChanged.Invoke(value);
            }
        }
    }

    protected override void Wake()
    {
        _mark?.SetActive(_isOn);
        OnClick.AddListener(() => IsOn = !IsOn);
    }
}
