/*
 * Sets the amplitude of the CameraNoise on the same object. Shake raises it and starts a timer,
 * and Update runs the timer down before it lets the amplitude decay. While the match clock stands
 * still, the amplitude is held at zero.
 */
namespace Tocklers.Game.Combat;

/// <summary>Holds the camera's shake at full strength for a while, then lets it die away.</summary>
public sealed class CameraShakeController : Component
{
    private const float Frequency = 20;
    private const float DecayPerSecond = 3;

    // The decay alone would never quite reach nothing.
    private const float FinalDecayPerSecond = 0.03f;

    private CameraNoise _shakeNoise = null!;
    private float _shakeTimer;

    public void Shake(float intensity, float duration)
    {
        // Compared with what is left of the running shake: once a shake of 1 has decayed to 0.4,
        // one of 0.5 replaces it, timer included.
        if (intensity >= _shakeNoise.AmplitudeGain)
        {
            _shakeNoise.AmplitudeGain = intensity;
            _shakeTimer = duration;
        }
    }

    protected override void Wake()
    {
        _shakeNoise = RequireComponent<CameraNoise>();
        _shakeNoise.FrequencyGain = Frequency;
    }

    protected override void Update()
    {
        if (!MatchClock.IsTicking)
        {
            _shakeNoise.AmplitudeGain = 0;
            return;
        }

        _shakeTimer = MathF.Max(_shakeTimer - Time.DeltaTime, 0);
        if (_shakeTimer == 0)
        {
            // At 60 frames a second this takes off about 5% per frame.
            var gain = Maths.Lerp(_shakeNoise.AmplitudeGain, 0, DecayPerSecond * Time.DeltaTime);
            _shakeNoise.AmplitudeGain = Maths.MoveTowards(gain, 0, FinalDecayPerSecond * Time.DeltaTime);
        }
    }
}
