namespace Tocklers.Game.Combat;

/// <summary>Plays a sound at its object whenever that is activated and, given an interval, again and again while it stays so.</summary>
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
