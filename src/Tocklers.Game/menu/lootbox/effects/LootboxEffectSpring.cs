namespace Tocklers.Game.Menu;

/// <summary>Swings its target to an angle as if on a spring: a lid that jumps, a box that rocks.</summary>
public sealed class LootboxEffectSpring : LootboxEffect
{
    private const float Seconds = 0.7f;
    private const float Swings = 2.5f;

    /// <summary>The Euler angles that it comes to rest at after the first tap, the second and the opening.</summary>
    [Authored] private Vector3[] _rests = null!;

    /// <summary>How far the tap throws it beyond them.</summary>
    [Authored] private Vector3 _kick;

    private Vector3 _angles;
    private int _taps;

    protected override void Trigger()
    {
        Vector3 start = _angles;
        Vector3 rest = _rests[Math.Min(_taps++, _rests.Length - 1)];
        Restart(UIMotion.Play(Seconds, progress =>
        {
            float left = MathF.Pow(1f - progress, 3f);
            _angles = rest + (start - rest) * left * left + _kick * (left * MathF.Sin(progress * Swings * MathF.Tau));
            Target.LocalRotation = Quaternion.Euler(_angles);
        }));
    }
}
