/*
 * Adds up unscaled time, wraps it at the interval and sets the local rotation outright from it, so
 * rounding errors do not build up in the angle.
 */
namespace Tocklers.Game.Foundations;

/// <summary>Turns its object about one axis for ever, in real time.</summary>
public sealed class RotationAnimation : Component
{
    [Authored] private float _interval = 10f;
    [Authored] private Vector3 _offset;
    [Authored] private bool _reverse = true;
    [Authored] private Axis _axis = Axis.Z;

    private float _time;

    public enum Axis
    {
        X,
        Y,
        Z,
    }

    protected override void Update()
    {
        _time = (_time + Time.UnscaledDeltaTime) % _interval;
        Vector3 angles = _offset;
        // With the default fields, 2.5 s of 10 gives +90 degrees about Z; with _reverse off, -90.
        angles[(int)_axis] += _time / _interval * (_reverse ? 360f : -360f);
        Transform.LocalRotation = Quaternion.Euler(angles);
    }
}
