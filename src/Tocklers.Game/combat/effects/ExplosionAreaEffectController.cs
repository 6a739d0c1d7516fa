/*
 * Initialise picks the material, restarts the timer and activates the object, and LateUpdate
 * redraws the marker until it has faded and then deactivates it. Two times steer the drawing:
 * _duration sets the pace of the filling, while _fadeOutFrom sets when the fade begins and can be
 * brought forward by a rewind.
 */
namespace Tocklers.Game.Combat;

/// <summary>The ground marker of an area effect: it fills up as a warning before an impact, or blinks after one.</summary>
public sealed class ExplosionAreaEffectController : Component, IGameRewindStarted
{
    private const float ShowUpSeconds = 0.2f;
    private const float FadeOutSeconds = 0.25f;
    private const float BlinkRadiansPerSecond = MathF.PI * 2.5f;

    [Authored] private Material _friendlyHealMaterial = null!;
    [Authored] private Material _friendlyExplosionMaterial = null!;
    [Authored] private Material _enemyExplosionMaterial = null!;
    [Authored] private MeshRenderer _outerCircle = null!;
    [Authored] private MeshRenderer _innerCircle = null!;
    [Authored] private float _scaleCoeficient = 0.25f;

    private Vector3 _position;
    private Color _tint;
    private bool _gradual;
    private float _duration;
    private float _elapsed;
    private float _fadeOutFrom;

    public void Initialise(Vector3 position, bool friendly, float duration, bool gradual, float radius, bool heal)
    {
        // A marker asked for during a rewind is not shown, and the object keeps its present state.
        if (GameplayTimeController.Instance.IsRewinding())
        {
            return;
        }

        // Healing takes precedence over the side.
        var material = heal ? _friendlyHealMaterial : friendly ? _friendlyExplosionMaterial : _enemyExplosionMaterial;
        _outerCircle.SharedMaterial = _innerCircle.SharedMaterial = material;
        _outerCircle.Transform.LocalScale = new Vector3(radius * _scaleCoeficient);
        _tint = material.Tint;
        _position = position;
        _gradual = gradual;
        _duration = _fadeOutFrom = duration;
        _elapsed = 0f;
        SceneObject.SetActive(true);
        Draw();
    }

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>
    /// Starts the fade at once: a marker of 3 seconds rewound at 1.2 is gone at 1.45. The minimum
    /// keeps a fade that has already begun from starting over.
    /// </summary>
    public void RewindStarted(float rewindTarget) => _fadeOutFrom = MathF.Min(_fadeOutFrom, _elapsed);

    /// <summary>
    /// Runs after the Update calls, so Draw undoes any movement that a parent made in this frame.
    /// </summary>
    protected override void LateUpdate()
    {
        _elapsed += Time.DeltaTime;
        if (_elapsed >= _fadeOutFrom + FadeOutSeconds)
        {
            Hide();
        }
        else
        {
            Draw();
        }
    }

    private void Draw()
    {
        // The marker is a child of the projectile, but it belongs to the ground.
        Transform.Position = _position;
        Transform.Rotation = Quaternion.Identity;

        float fade = 1f - Maths.Clamp01((_elapsed - _fadeOutFrom) / FadeOutSeconds);
        // The negative half of the sine is cut off, so the blink shows for 0.4 seconds and is dark
        // for 0.4.
        float blink = _gradual ? 1f : Maths.Clamp01(MathF.Sin(Time.Elapsed * BlinkRadiansPerSecond));
        SetOpacity(_outerCircle, fade * Maths.Clamp01(_elapsed / ShowUpSeconds));
        SetOpacity(_innerCircle, fade * blink);
        // Testing the elapsed time first also rules out a division by a zero duration.
        _innerCircle.Transform.LocalScale = new Vector3(_gradual && _elapsed < _duration ? _elapsed / _duration : 1f);
    }

    private void SetOpacity(MeshRenderer circle, float opacity) => circle.Material.Tint = _tint.WithAlpha(_tint.A * opacity);
}
