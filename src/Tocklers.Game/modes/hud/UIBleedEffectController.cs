/*
 * Raises the overlay's opacity on a hit and lets Update fade it. The remote intensity scales both
 * peak and fading speed, so a full-power hit fades in about one second at any visible setting.
 */
namespace Tocklers.Game.Modes;

/// <summary>Reddens the edges of the screen when the player's character is hurt.</summary>
public sealed class UIBleedEffectController : Component, IGameRewindStarted
{
    private const float MinPower = 0.1f;
    private const float MinIntensity = 0.0001f;

    [Authored] private CanvasGroup _canvasGroup = null!;

    private float _intensity;

    public void StartEffect(float power)
    {
        // The maximum keeps a weak hit from dimming a stronger one still fading.
        _canvasGroup.Alpha = MathF.Max(_canvasGroup.Alpha, Math.Clamp(power, MinPower, 1f) * _intensity);
    }

    public void RewindStarted(float rewindTarget) => _canvasGroup.Alpha = 0f;

    protected override void Wake()
    {
        _canvasGroup.Alpha = 0f;
        _intensity = RemoteConfigManager.Instance.GetFloatValue(RemoteConfigManager.BLEED_EFFECT_INTENSITY);
        if (_intensity < MinIntensity)
        {
            SceneObject.SetActive(false);
        }
    }

    protected override void Update() => _canvasGroup.Alpha = Maths.MoveTowards(_canvasGroup.Alpha, 0f, Time.DeltaTime * _intensity);
}
