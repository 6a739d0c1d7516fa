/*
 * Runs two rings. EntitySpawned sizes both from the entity's radius; after that the target ring is
 * driven by SetTargetActive and turned in Update, while the ground ring follows state, round and
 * rewind events. Its fade-in and fade-out routines tint the same border renderer, so StopFading
 * ends both, clears their handles and puts the side's material back. _fadeIn also guards against a
 * second fade-in, so it must be null whenever none runs.
 */
namespace Tocklers.Game.Combat;

/// <summary>The rings under an entity: one in the colour of its side, and one that spins while the player aims at it.</summary>
public sealed class EntityIndicatorController : Component, IEntitySpawned, IEntityStateChanged, IGameRoundStarted, IGameRewindStarted
{
    private const float RadiusMargin = 0.25f;
    private const float MinRadius = 0.4f;
    private const float MaxRadius = 1.5f;
    private const float PopScale = 1.33f;
    private const float ValidDegreesPerSecond = 200;
    private const float InvalidDegreesPerSecond = 100;
    private const float EarliestFadeInRoundTime = 0.1f;
    private const float FadeInDelaySeconds = 0.2f;
    private const float FadeSeconds = 0.8f;

    [Authored] private SceneObject _entityIndicatorObject = null!;
    [Authored] private MeshRenderer _entityIndicatorBorderMeshRenderer = null!;
    [Authored] private Material _playerBorderMaterial = null!;
    [Authored] private Material _enemyBorderMaterial = null!;
    [Authored] private SceneObject _targetIndicatorObject = null!;
    [Authored] private MeshRenderer _targetIndicatorMeshRenderer = null!;
    [Authored] private Material _targetIndicatorMaterial = null!;
    [Authored] private Material _targetIndicatorActiveMaterial = null!;
    [Authored] private Material _targetIndicatorFriendlyActiveMaterial = null!;

    private TocklerEntityController? _entity;
    private CharacterSide _side;
    private float _indicatorRadius = 1;
    private bool _valid;
    private float _currentRotation;
    private Routine? _fadeIn;
    private Routine? _fadeOut;

    private Material BorderMaterial => _side == CharacterSide.ENEMY ? _enemyBorderMaterial : _playerBorderMaterial;

    private Material ValidTargetMaterial =>
        _side == CharacterSide.ENEMY ? _targetIndicatorActiveMaterial : _targetIndicatorFriendlyActiveMaterial;

    public void SetTargetActive(bool active, bool valid)
    {
        // Tested before _valid is overwritten, so the ring pops on the change to a valid target
        // and not on each repeated call.
        if (active && valid && !_valid)
        {
            ActivateTargetAnimation();
        }

        _valid = valid;
        _targetIndicatorObject.SetActive(active);
        if (active)
        {
            _targetIndicatorMeshRenderer.SharedMaterial = valid ? ValidTargetMaterial : _targetIndicatorMaterial;
        }
    }

    public void EntitySpawned(TocklerEntityController entity)
    {
        _entity = entity;
        _side = entity.GetSide();
        // An entity radius of 0.5 gives 0.75, while 0.1 is raised to 0.4 and 2 is cut to 1.5.
        _indicatorRadius = Math.Clamp(entity.GetEntityRadius() + RadiusMargin, MinRadius, MaxRadius);
        _entityIndicatorObject.Transform.LocalScale = new Vector3(_indicatorRadius);
        _targetIndicatorObject.Transform.LocalScale = new Vector3(_indicatorRadius);
        StopFading();
        ShowGroundRing();
    }

    public void EntityStateChanged(TocklerEntityController entity)
    {
        // The pattern is evaluated before the &&, so an untargetable entity loses its rings in
        // both states.
        SceneObject.SetActive(entity.State is EntityState.ALIVE or EntityState.NONE && !entity.Untargetable);
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        if (MatchClock.IsRewinding)
        {
            _entityIndicatorObject.SetActive(false);
        }
        else
        {
            ShowGroundRing();
        }
    }

    public void GameRoundStarted()
    {
        // A short rewind ends before its fade does, which would then take the ring away for the whole new round.
        if (_fadeOut is not null)
        {
            FinishFadeOut();
        }

        // The cast gives null for an entity that is no character, and null counts as not current,
        // so on the player's side just the character being played keeps its ring.
        if (_side == CharacterSide.PLAYER && (_entity as CharacterController)?.IsLocalPlayerCurrentCharacter() != true)
        {
            _entityIndicatorObject.SetActive(false);
        }
        else if (!_entityIndicatorObject.ActiveSelf)
        {
            ShowGroundRing();
        }
    }

    public void RewindStarted(float rewindTarget)
    {
        if (SceneObject.ActiveInHierarchy)
        {
            StopFading();
            _fadeOut = StartRoutine(HideRoutine());
        }
    }

    protected override void Wake() => _targetIndicatorObject.SetActive(false);

    /// <summary>
    /// Ending the routines is not enough: a _fadeIn left set would block the next fade-in.
    /// </summary>
    protected override void OnDisable() => StopFading();

    protected override void Update() => TargetUpdate();

    private void ActivateTargetAnimation() => _targetIndicatorObject.Transform.LocalScale = new Vector3(PopScale * _indicatorRadius);

    private void TargetUpdate()
    {
        var ring = _targetIndicatorObject.Transform;
        // The pop shrinks by 1 unit of vector length per second: for a radius of 1, going from
        // 1.33 back to 1 takes 0.33 × √3, about 0.57 s.
        if (ring.LocalScale.X > _indicatorRadius)
        {
            ring.LocalScale = Vector3.MoveTowards(ring.LocalScale, new Vector3(_indicatorRadius), Time.DeltaTime);
        }

        _currentRotation += (_valid ? ValidDegreesPerSecond : InvalidDegreesPerSecond) * Time.DeltaTime;
        ring.Rotation = Quaternion.Euler(0, _currentRotation, 0);
    }

    private void ShowGroundRing()
    {
        _entityIndicatorObject.SetActive(true);
        SpawnEntityIndicator();
    }

    private void SpawnEntityIndicator()
    {
        // In the first 0.1 s of a round the ring appears at full strength with no fade, and a
        // fade-in already running is left to finish.
        if (_fadeIn is null && SceneObject.ActiveInHierarchy && MatchClock.RoundTime > EarliestFadeInRoundTime)
        {
            _fadeIn = StartRoutine(SpawnEntityIndicatorRoutine());
        }
    }

    private IEnumerator<Wait> SpawnEntityIndicatorRoutine()
    {
        SetBorderStrength(0);
        yield return Wait.Seconds(FadeInDelaySeconds);

        for (var seconds = Time.DeltaTime; seconds < FadeSeconds; seconds += Time.DeltaTime)
        {
            SetBorderStrength(seconds / FadeSeconds);
            yield return Wait.NextFrame;
        }

        // The loop stops short of full strength; this puts the side's border material back and
        // clears _fadeIn.
        StopFading();
    }

    private IEnumerator<Wait> HideRoutine()
    {
        var seconds = 0f;
        do
        {
            seconds += Time.DeltaTime;
            // The last step can overshoot, as 0.82 / 0.8 does, and the clamp keeps the strength
            // from going below 0.
            SetBorderStrength(1 - Maths.Clamp01(seconds / FadeSeconds));
            yield return Wait.NextFrame;
        }
        while (seconds < FadeSeconds);

        FinishFadeOut();
    }

    private void FinishFadeOut()
    {
        // StopFading puts the full-strength material back, so the ring is switched off in the same
        // call to keep it from flashing up.
        StopFading();
        _entityIndicatorObject.SetActive(false);
    }

    private void StopFading()
    {
        StopAllRoutines();
        _fadeIn = _fadeOut = null;
        _entityIndicatorBorderMeshRenderer.SharedMaterial = BorderMaterial;
    }

    private void SetBorderStrength(float strength) =>
        _entityIndicatorBorderMeshRenderer.Material.Tint = BorderMaterial.Tint.WithAlpha(BorderMaterial.Tint.A * strength);
}
