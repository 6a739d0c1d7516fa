/*
 * Each frame advances a clock that wraps after two half cycles, turns it into a progress from 0 to
 * 1, and places the object along the offset by the curve's clamped value.
 */
namespace Tocklers.Game.Foundations;

/// <summary>Moves its object out and back, or out again and again, in game time.</summary>
public sealed class MovingAnimation : Component
{
    [Authored] private Vector3 _offset;
    [Authored] private Curve _curve = null!;
    [Authored] private float _halfCycleTime = 1f;
    [Authored] private bool _applyRotation;
    [Authored] private bool _halfCycleRepeat;

    private float _time;
    private Vector3 _startPosition;

    protected override void Start() => _startPosition = Transform.LocalPosition;

    protected override void Update()
    {
        _time = (_time + Time.DeltaTime) % (2f * _halfCycleTime);
        float halves = _time / _halfCycleTime;
        // With a half cycle of 1 s, a clock of 1.25 s gives 0.25 when repeating, and 0.75 on the
        // way back otherwise.
        float progress = halves <= 1f ? halves : _halfCycleRepeat ? halves - 1f : 2f - halves;
        Vector3 way = _applyRotation ? Transform.Rotation * _offset : _offset;
        Transform.LocalPosition = _startPosition + way * Maths.Clamp01(_curve.Evaluate(progress));
    }
}
