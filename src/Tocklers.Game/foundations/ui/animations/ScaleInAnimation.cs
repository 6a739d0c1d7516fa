namespace Tocklers.Game.Foundations;

/// <summary>Grows its object from nothing or, in reverse, stamps it down from four times its size.</summary>
public sealed class ScaleInAnimation : EntranceAnimation
{
    private const float StampScale = 4f;

    [Authored] private bool _smoothEnd;
    [Authored] private bool _reverse;

    private Vector3 _defaultScale;

    protected override void Wake() => _defaultScale = Transform.LocalScale;

    protected override void Reset() => Transform.LocalScale = Vector3.Zero;

    protected override void Show(float progress)
    {
        float eased = _reverse || _smoothEnd ? Ease(progress) : progress;
        Transform.LocalScale = _defaultScale * (_reverse ? Maths.LerpUnclamped(StampScale, 1f, eased) : eased);
    }
}
