/*
 * Draws one mesh's hit flash, fade and death pallor from three stored values: the hit seconds
 * left, the transparency and the saturation. Entity events start the flash, set flags or reset
 * values; Update then moves transparency and saturation, and LateUpdate runs the flash down. These
 * paths meet in Paint, which works out the whole material afresh from the resting one. Both
 * updates stand still while the match is not running, and Update also needs the entity that
 * EntitySpawned supplies.
 */
namespace Tocklers.Game.Combat;

/// <summary>Lets a mesh show its entity's life: it flashes at a hit, fades in and out of sight, and pales in death.</summary>
public sealed class BodyMeshController
    : Component, IEntitySpawned, IEntityStateChanged, IEntityHealthChanged, IEntityInvisibility, IGameRoundStarted
{
    public const float HitEffectDuration = 0.275f;
    public const float HitEffectStartingIntensity = 0.45f;
    public const float HitEffectStartingScale = 1.05f;
    public const float DeathEffectSaturation = 0.5f;
    public const float DeathEffectShadowColor = 0.3f;
    public const float DeathEffectDuration = 3;

    private const float DebrisBrightness = 0.72f;
    /// <summary>
    /// The outline thins three times as fast as the colour drains, so it reaches zero at a Decay of
    /// 1/3, about one second after death.
    /// </summary>
    private const float OutlineDecaySpeed = 3;
    private const float SmallestShownLoss = 0.1f;
    private const float FadePerSecond = 2;
    private const float FriendlyInvisibleTransparency = 0.5f;
    private const float ArrivalTransparency = 0.98f;
    private const float ArrivalWindowSeconds = 0.5f;
    private const float RoundOpeningSeconds = 2;

    [Authored] private bool _shieldHitEffect;

    private Material _sharedMaterial = null!;
    private Vector3 _originalScale;
    private TocklerEntityController? _entityController;
    private float _hitSecondsLeft;
    private bool _invisible;
    private float _currenTransparency;
    private float _currentSaturation = 1;
    private bool _isDead;

    /// <summary>The hooks also reach meshes that have never been active, and so have not woken.</summary>
    private MeshRenderer Renderer
    {
        get
        {
            if (field is null)
            {
                // The field must be set before Init, which reads this property again and would
                // otherwise recurse without end.
                field = RequireComponent<MeshRenderer>();
                field.Enabled = false;
                Init();
            }

            return field;
        }
    }

    /// <summary>Takes the present material and scale as the ones to return to.</summary>
    public void Init()
    {
        // Call this while no flash or fade is showing, or the swollen scale and the altered
        // material become the resting ones.
        _sharedMaterial = Renderer.SharedMaterial;
        _originalScale = Transform.LocalScale;
    }

    /// <summary>Changes the material to return to, without disturbing an effect that is running.</summary>
    public void ChangeMaterial(Material material)
    {
        // First use of Renderer may run Init and store the old material, but this assignment
        // finishes later, so the new one stays.
        _sharedMaterial = Renderer.SharedMaterial = material;
        Paint();
    }

    public void SetEnemyPreview() => Renderer.Enabled = true;

    public void SetInvisible(bool on) => _invisible = on;

    public void StartDisappearEffect() => SetInvisible(true);

    public void CancelDisappearEffect() => SetInvisible(false);

    public void CheckDisabledState() => Renderer.Enabled = GetDesiredTransparency() < 1;

    public void EntitySpawned(TocklerEntityController entity) => _entityController = entity;

    public void HealthChanged(HealthController healthController, float delta)
    {
        // A delta of 0.1 or less, negative ones included, gives no flash. A further hit during a
        // flash restarts it at full strength and does not add to it.
        if (delta > SmallestShownLoss && !DebugOptionsController.DisabledHitEffect)
        {
            StartHitEffect();
        }
    }

    public void ShieldChanged(HealthController healthController, float delta)
    {
        if (_shieldHitEffect)
        {
            HealthChanged(healthController, delta);
        }
    }

    public void EntityStateChanged(TocklerEntityController entity)
    {
        CheckDisabledState();
        _isDead = entity.State == EntityState.DEAD;
        if (entity.State == EntityState.ALIVE)
        {
            _currentSaturation = 1;
            // A late arrival starts almost unseen and fades in over about half a second; otherwise
            // the present transparency carries on from where it was.
            _currenTransparency = IsArrivingMidRound(entity) ? ArrivalTransparency : _currenTransparency;
            Paint();
        }
    }

    public void GameRoundStarted()
    {
        if (_entityController is not null)
        {
            // Replays the current state, so that an entity alive at the start of the round gets
            // its colour back even without a change of state.
            EntityStateChanged(_entityController);
        }
    }

    protected override void Wake() => Init();

    protected override void Update()
    {
        if (!GameplayController.Running || _entityController is null)
        {
            return;
        }

        // At 2 per second, a full fade from 0 to 1 takes half a second.
        var transparency = Maths.MoveTowards(_currenTransparency, GetDesiredTransparency(), FadePerSecond * Time.DeltaTime);
        // Death takes the saturation from 1 to 0.5 over 3 s, about 0.167 per second. For the
        // living the step is 0, so saturation holds until EntityStateChanged resets it.
        var drained = _isDead ? (1 - DeathEffectSaturation) * Time.DeltaTime / DeathEffectDuration : 0;
        var saturation = Maths.MoveTowards(_currentSaturation, DeathEffectSaturation, drained);
        if (transparency != _currenTransparency)
        {
            // The renderer stays on throughout a fade out and goes off only once the transparency
            // has reached 1.
            Renderer.Enabled = transparency < 1;
        }

        if (transparency != _currenTransparency || saturation != _currentSaturation)
        {
            SetTransparency(transparency);
            SetSaturation(saturation);
            Paint();
        }
    }

    protected override void LateUpdate()
    {
        if (GameplayController.Running && _hitSecondsLeft > 0)
        {
            // A rewind ends the flash at once. The clamp to exactly 0 matters, because Paint
            // compares with 0 to decide whether the mesh is at rest.
            _hitSecondsLeft = MatchClock.IsRewinding ? 0 : MathF.Max(_hitSecondsLeft - Time.DeltaTime, 0);
            if (_hitSecondsLeft > 0)
            {
                ShowHit();
            }
            else
            {
                StopHitEffect();
            }
        }
    }

    /// <summary>
    /// Eases from 1 at the hit to 0 at the end; halfway, with 0.1375 s left, it is 0.5, which gives
    /// a scale of 1.025 and 0.225 of added emission.
    /// </summary>
    private float HitStrength => Maths.SmoothStep(0, 1, _hitSecondsLeft / HitEffectDuration);

    /// <summary>From 0 while alive to 1 when death has drained all the colour that it will.</summary>
    private float Decay => (1 - _currentSaturation) / (1 - DeathEffectSaturation);

    private static bool IsArrivingMidRound(TocklerEntityController entity)
    {
        var roundStart = GameplayController.Instance.GetRoundStartTime(GameplayController.Instance.RoundIndex);
        // Both must hold: the spawn is under 0.5 s away and the round's start more than 2 s away.
        // A spawn 10 s into the round fades in, while one at 1 s shows at once.
        return MathF.Abs(MatchClock.RoundTime - entity.SpawnedTime) < ArrivalWindowSeconds
            && MathF.Abs(MatchClock.RoundTime - roundStart) > RoundOpeningSeconds;
    }

    private float GetDesiredTransparency()
    {
        if (!Enabled || _entityController?.EntityState is EntityState.UNSPAWNED or EntityState.HIDDEN)
        {
            return 1;
        }

        // An invisible enemy vanishes wholly, while an invisible character of another side, or a
        // mesh without an entity, stays half visible.
        return !_invisible ? 0 : _entityController?.GetSide() == CharacterSide.ENEMY ? 1 : FriendlyInvisibleTransparency;
    }

    private void StartHitEffect()
    {
        _hitSecondsLeft = HitEffectDuration;
        ShowHit();
    }

    private void StopHitEffect()
    {
        _hitSecondsLeft = 0;
        ShowHit();
    }

    private void SetTransparency(float transparency) => _currenTransparency = transparency;

    private void SetSaturation(float saturation) => _currentSaturation = saturation;

    private void ShowHit()
    {
        Paint();
        Transform.LocalScale = _originalScale * Maths.Lerp(1, HitEffectStartingScale, HitStrength);
    }

    /// <summary>All three effects go onto one material instance together, so that the end of one does not undo another.</summary>
    private void Paint()
    {
        var renderer = Renderer;
        // Exact comparison works because each value is set to or clamped at its resting figure.
        // With all three at rest the shared material goes back on.
        if (_hitSecondsLeft == 0 && _currenTransparency == 0 && _currentSaturation == 1)
        {
            renderer.SharedMaterial = _sharedMaterial;
            return;
        }

        // The effects build on the part's own look, so that a clone stays a clone while it flashes, fades or pales.
        var material = renderer.Material;
        // Each property is computed from the shared material, not from the instance's last value,
        // or the effects would pile up frame after frame.
        material.Emission = _sharedMaterial.Emission + Color.White * (HitEffectStartingIntensity * HitStrength);
        material.Saturation = _sharedMaterial.Saturation * _currentSaturation;
        material.ShadowColor = _sharedMaterial.ShadowColor + Color.White * (Decay * DeathEffectShadowColor);

        // Debris loses its ink line and its shine, so that the living stand out from a field full of it.
        material.Outline = Maths.Lerp(_sharedMaterial.Outline, 0, Decay * OutlineDecaySpeed);
        material.Tint = (_sharedMaterial.Tint * Maths.Lerp(1, DebrisBrightness, Decay)).WithAlpha(_sharedMaterial.Tint.A);
        material.BaseColor = Color.White.WithAlpha(1 - _currenTransparency);
        // An opaque material must blend to show its alpha, so it switches only while partly
        // transparent; other blend modes are kept.
        material.Blend = _currenTransparency > 0 && _sharedMaterial.Blend == BlendMode.Opaque ? BlendMode.Alpha : _sharedMaterial.Blend;
    }
}
