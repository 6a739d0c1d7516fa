/*
 * Keeps a number between two bounds and mirrors it in the fill and the handle.
 * SetValueWithoutNotify rounds, clamps and redraws. The Value setter wraps it and raises
 * OnValueChanged, and a moved bound goes through that setter too. A press or drag turns the
 * pointer's place on the track into a share of the range and assigns Value.
 */
namespace Tocklers.Engine;

/// <summary>A value in a range, shown by a fill and a handle. One that is not interactable is a progress bar.</summary>
public sealed class Slider : Control, IDragHandler
{
    [Authored] private Image? _fill;

    /// <summary>Travels the width of its parent.</summary>
    [Authored] private UiRect? _handle;
    [Authored] private float _minValue;
    [Authored] private float _maxValue = 1;
    [Authored] private float _value;
    [Authored] private bool _wholeNumbers;

    [Authored] public Signal<float> OnValueChanged { get; private set; } = new();

    public float Value
    {
        get => _value;
        set
        {
            float before = _value;
            SetValueWithoutNotify(value);
            // Compares what was stored, not what was asked for: at a maximum of 1, assigning 5
            // again raises nothing.
            if (_value != before)
            {
                OnValueChanged.Invoke(_value);
            }
        }
    }

    public float MinValue
    {
        get => _minValue;
        set
        {
            _minValue = value;
            // Pulls the value into the new range and redraws its share, which shifts even when the
            // value does not.
            Value = _value;
        }
    }

    public float MaxValue
    {
        get => _maxValue;
        set
        {
            _maxValue = value;
            Value = _value;
        }
    }

    internal override bool TakesPointer => Interactable;

    public void SetValueWithoutNotify(float value)
    {
        // Rounding precedes clamping, so a bound that is not whole still holds: with a maximum of
        // 2.5, 2.7 rounds to 3 and ends as 2.5.
        _value = Math.Max(_minValue, Math.Min(_maxValue, _wholeNumbers ? MathF.Round(value) : value));
        float share = Maths.InverseLerp(_minValue, _maxValue, _value);
        _fill?.FillAmount = share;
        _handle?.Anchor = new Anchor(new Vector2(share, 0.5f), new Vector2(share, 0.5f));
        _handle?.Pivot = Anchor.Center.Middle;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (IsInteractable)
        {
            UiRect track = (_handle?.Transform.Parent ?? Transform).UiRect;
            float share = Maths.InverseLerp(track.Rect.Min.X, track.Rect.Max.X, track.ScreenToLocal(pointer.Position).X);
            Value = Maths.Lerp(_minValue, _maxValue, share);
        }
    }

    protected override void Wake() => SetValueWithoutNotify(_value);
}
