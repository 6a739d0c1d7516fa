namespace Tocklers.Engine;

/// <summary>An upright bar whose handle shows, and sets, which part of something long is in view.</summary>
public sealed class Scrollbar : Control, IDragHandler
{
    private const float MinHandleShare = 0.05f;

    [Authored] private UiRect _handle = null!;

    private float _handleShare = 1;

    [Authored] public Signal<float> OnValueChanged { get; private set; } = new();

    /// <summary>0 at the bottom and 1 at the top.</summary>
    public float Value { get; private set; }

    /// <summary>Moves the handle without raising <see cref="OnValueChanged"/>.</summary>
    public void Show(float value, float visibleShare)
    {
        Value = Maths.Clamp01(value);
        _handleShare = Math.Clamp(visibleShare, MinHandleShare, 1);
        float bottom = Value * (1 - _handleShare);
        _handle.Anchor = new Anchor(new Vector2(0, bottom), new Vector2(1, bottom + _handleShare));
    }

    public void OnDrag(PointerEvent pointer)
    {
        float travel = this.UiRect.Height * Transform.LossyScale.Y * (1 - _handleShare);
        if (IsInteractable && travel > 0)
        {
            Show(Value + pointer.Delta.Y / travel, _handleShare);
            OnValueChanged.Invoke(Value);
        }
    }
}
