/*
 * Places the rectangle by the progress its base class reports, measured from the position found in
 * Wake.
 */
namespace Tocklers.Game.Foundations;

/// <summary>Slides its rectangle into place.</summary>
public sealed class UIMoveInAnimation : EntranceAnimation
{
    [Authored] private Vector2 _moveRange;
    [Authored] private bool _smoothEnd;

    private Vector2 _startPosition;

    protected override void Wake() => _startPosition = this.UiRect.AnchoredPosition;

    /// <summary>
    /// Without easing, progress 0.25 leaves three quarters of _moveRange still to go.
    /// </summary>
    protected override void Show(float progress) =>
        this.UiRect.AnchoredPosition = _startPosition - _moveRange * (1f - (_smoothEnd ? Ease(progress) : progress));
}
