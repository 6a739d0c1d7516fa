namespace Tocklers.Game.Combat;

/// <summary>Plays a sound at its object when that is activated and, given an interval, repeats it from then on.</summary>
public sealed class SoundEmitter : Component
{
    [Authored] private SoundEvent _sound = null!;
    [Authored] private float _interval = float.PositiveInfinity;

    private float _secondsUntilNext;

    protected override void OnEnable() => _secondsUntilNext = 0f;

    protected override void Update()
    {
        _secondsUntilNext -= Time.DeltaTime;
        if (_secondsUntilNext < 0f)
        {
            _secondsUntilNext = _interval;
            AudioManager.Instance.Play3DAudio(_sound, Transform.Position);
        }
    }
}
