/*
 * Wraps unscaled time at the interval and writes a smoothed back-and-forth scale from it.
 */
namespace Tocklers.Game.Foundations;

/// <summary>Pulses its object between two scales, in real time.</summary>
public sealed class ScaleAnimation : Component
{
    [Authored] private float _from = 1f;
    [Authored] private float _to = 1.1f;
    [Authored] private float _interval = 2f;

    private float _time;

    protected override void Update()
    {
        _time = (_time + Time.UnscaledDeltaTime) % _interval;
        // With the 2 s default, 0.5 s gives halfway, 1 s gives _to, and 1.5 s is halfway back.
        Transform.LocalScale = new Vector3(Maths.SmoothStep(_from, _to, Maths.PingPong(2f * _time / _interval, 1f)));
    }
}
