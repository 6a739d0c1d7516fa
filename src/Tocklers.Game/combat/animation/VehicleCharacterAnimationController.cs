namespace Tocklers.Game.Combat;

/// <summary>Rolls a vehicle's wheels with the distance driven, and turns its rotors with the round time.</summary>
public sealed class VehicleCharacterAnimationController : CharacterAnimationController
{
    private const float WheelDegreesPerMetre = 60;

    [Authored] private List<Transform> _wheels = [];
    [Authored] private List<Transform> _rotatingParts = [];
    [Authored] private float _rotationSpeed = 360;

    // Angles read back from a turned part may come out as another, equal triple, so the authored ones are kept.
    private readonly Dictionary<Transform, Vector3> _restAngles = [];
    private float _runningPhase;

    protected override void Wake()
    {
        foreach (var part in _wheels.Concat(_rotatingParts))
        {
            _restAngles[part] = part.LocalEulerAngles;
        }
    }

    protected override void Update()
    {
        base.Update();
        if (IsLifeless)
        {
            return;
        }

        _runningPhase += Time.UnscaledDeltaTime * Speed * MatchClock.TimeScale;
        foreach (var wheel in _wheels)
        {
            wheel.LocalEulerAngles = _restAngles[wheel].WithX(WheelDegreesPerMetre * _runningPhase);
        }

        foreach (var part in _rotatingParts)
        {
            part.LocalEulerAngles = _restAngles[part].WithY(MatchClock.RoundTime * _rotationSpeed);
        }
    }
}
