/*
 * Turns the health, shield and state events of one entity into a bar's fill, visibility, style and
 * size. EntitySpawned binds the entity; until then Refresh and DecideShow return early, though the
 * fractions are already stored. Events pass through Changed and Refresh, while LateUpdate only
 * advances the hit flash and the load bar. The _damaged flag carries over between events and
 * decides whether the bar of a computer-controlled character is shown.
 */
namespace Tocklers.Game.Modes;

/// <summary>The bar above an entity: health, shield and the weapon's load, in the style of whoever it belongs to.</summary>
public sealed class HealthbarController
    : Component, IEntitySpawned, IEntityHealthChanged, IEntityStateChanged, IGameRewindStarted, IGameRoundStarted
{
    public const float HitScaleUp = 1.2f;

    private const float HeightAboveEntityMetres = 1f;
    private const float HitFlashSeconds = 0.275f;
    private const float HitFlashStrength = 0.45f;
    private const float MinFlashLoss = 0.1f;
    private const float MinShield = 0.001f;
    private const float LoadLingerSeconds = 0.2f;
    private const float NormalSizeHealth = 100f;
    private const float SizeExponent = 0.225f;
    private const float MaxSize = 1.475f;

    [Authored] private Canvas _canvas = null!;
    [Authored] private Image _hpFill = null!;
    [Authored] private Image _shieldFill = null!;
    [Authored] private Image _loadFill = null!;
    [Authored] private Transform _scaleBase = null!;
    [Authored] private Image _hitEffect = null!;
    [Authored] private SceneObject _playerIndicator = null!;
    [Authored] private Label _totalHealth = null!;
    [Authored] private HealthbarStyle _playerStyle = null!;
    [Authored] private HealthbarStyle _allyStyle = null!;
    [Authored] private HealthbarStyle _enemyStyle = null!;

    private TocklerEntityController? _entityController;
    private CharacterController? _characterController;
    private float _lastHitTime;
    private float _maxHealth;
    private float _overrideHealthbarSize;
    private float _healthPercentage = 1f;
    private float _shieldPercentage = 1f;
    private float _loadTimeLeft;
    private float _loadTimeTotal;
    private float _maxShield;
    /// <summary>
    /// No real total is negative, so the first Refresh with an entity writes the label.
    /// </summary>
    private int _totalShown = -1;
    private bool _damaged;

    private SceneObject ShieldBar => _shieldFill.Transform.Parent!.SceneObject;

    private SceneObject LoadBar => _loadFill.Transform.Parent!.SceneObject;

    /// <summary>
    /// Full and empty both count as not partly filled.
    /// </summary>
    private bool IsPartlyFilled => _healthPercentage is > 0.0001f and < 0.999f || _shieldPercentage is > 0.0001f and < 0.999f;

    public void EntitySpawned(TocklerEntityController entity)
    {
        _entityController = entity;
        _characterController = entity as CharacterController;
        Transform.LocalPosition = Vector3.Up * (entity.GetHeight() + HeightAboveEntityMetres);
        Refresh();
    }

    public void HealthChanged(HealthController health, float loss)
    {
        _healthPercentage = health.HealthPercentage;
        _hpFill.FillAmount = _healthPercentage;
        Changed(loss);
    }

    public void ShieldChanged(HealthController health, float loss)
    {
        // The largest shield seen so far serves as the full bar: after 50, a shield of 20 fills
        // 0.4.
        _maxShield = MathF.Max(_maxShield, health.Shield);
        _shieldPercentage = _maxShield > 0f ? health.Shield / _maxShield : 0f;
        _shieldFill.FillAmount = _shieldPercentage;
        ShieldBar.SetActive(health.Shield > MinShield);
        Changed(loss);
    }

    public void EntityStateChanged(TocklerEntityController entity) => DecideShow();

    public void RewindStarted(float rewindTarget) => DecideShow();

    public void GameRoundStarted()
    {
        // Only here can the flag fall back to false, so a character healed to full starts the
        // round undamaged.
        _damaged = IsPartlyFilled;
        DecideShow();
    }

    public void ShowLoading(float timer)
    {
        _loadTimeLeft = timer;
        _loadTimeTotal = timer;
        _loadFill.FillAmount = 0f;
        LoadBar.SetActive(true);
    }

    public void OverrideHealthbarSize(float size)
    {
        _overrideHealthbarSize = size;
        Refresh();
    }

    protected override void LateUpdate()
    {
        if (!GameplayController.Running)
        {
            return;
        }

        if (_hitEffect.Enabled)
        {
            UpdateHitFlash();
        }

        if (LoadBar.ActiveSelf)
        {
            UpdateLoad();
        }
    }

    private void Changed(float loss)
    {
        // Once set, the flag stays for the round, even if the entity heals completely.
        _damaged |= IsPartlyFilled;
        if (loss > MinFlashLoss && !GameplayTimeController.Instance.IsRewinding() && !DebugOptionsController.DisabledHitEffect)
        {
            _lastHitTime = Time.Elapsed;
            _hitEffect.Enabled = true;
        }

        Refresh();
    }

    private void Refresh()
    {
        if (_entityController is null)
        {
            return;
        }

        DecideShow();
        Resize(_entityController);
        // Adding 0.5 before the cast rounds to the nearest whole number: 41.3 health and 10.4
        // shield show as 52.
        var total = (int)(_entityController.HealthController.Health + _entityController.HealthController.Shield + 0.5f);
        if (total != _totalShown)
        {
            _totalShown = total;
            _totalHealth.Text = total.ToString();
        }
    }

    private void DecideShow()
    {
        if (_entityController is not { } entity)
        {
            return;
        }

        var isLive = _characterController?.GetCharacterType() == CharacterType.PLAYER;
        // Entities that are not characters show their bar while they have health. Characters must
        // be alive, and unless they are a player's they must also have been damaged.
        var isOfInterest = _characterController is null
            ? _healthPercentage > 0f
            : entity.State == EntityState.ALIVE && (isLive || _damaged);
        SceneObject.SetActive(entity.HasHealth() && isOfInterest);
        _playerIndicator.SetActive(isLive);
        // The side is tested first, so an opposing player gets the enemy style, not the player
        // style.
        ApplyStyle(entity.GetSide() == CharacterSide.ENEMY ? _enemyStyle : isLive ? _playerStyle : _allyStyle);
    }

    private void ApplyStyle(HealthbarStyle style)
    {
        _canvas.SignRank = style.Rank;
        _hpFill.Color = style.Color;
        _scaleBase.UiRect.Size = style.Size;
        _totalHealth.Enabled = style.ShowsTotal;
    }

    // Health is measured against the player's own level, so that bars do not all grow as the campaign goes on.
    private void Resize(TocklerEntityController entity)
    {
        // An override wins over the computed size and applies at each Refresh.
        if (_overrideHealthbarSize > 0f)
        {
            Transform.LocalScale = Vector3.One * _overrideHealthbarSize;
        }
        else if (MathF.Abs(entity.HealthController.MaxHealth - _maxHealth) >= 0.1f)
        {
            _maxHealth = entity.HealthController.MaxHealth;
            var characters = CharactersManager.Instance;
            var relativeHealth = _maxHealth / characters.GetLevelStatModifier((int)characters.GetAveragePower());
            // The lower limit of 1 also keeps this from falling below the minimum of the next
            // clamp, which would throw.
            var largest = Math.Clamp(entity.GetEntityRadius() * 2f, 1f, MaxSize);
            // A relative health of 400 gives 4^0.225, about 1.37. An entity of radius 0.6 caps
            // that at 1.2, and anything at or below 100 stays at 1.
            Transform.LocalScale = Vector3.One * Math.Clamp(MathF.Pow(relativeHealth / NormalSizeHealth, SizeExponent), 1f, largest);
        }
    }

    private void UpdateHitFlash()
    {
        // Runs from 0 at the hit to 1 after 0.275 seconds; halfway, the strength is 0.225 and the
        // scale 1.1. A new hit restarts it through _lastHitTime.
        var progress = (Time.Elapsed - _lastHitTime) / HitFlashSeconds;
        _hitEffect.Enabled = progress <= 1f;
        var strength = Maths.Lerp(HitFlashStrength, 0f, progress);
        _hitEffect.Color = new Color(strength, strength, strength, strength);
        _scaleBase.LocalScale = Vector3.One * Maths.Lerp(HitScaleUp, 1f, progress);
    }

    private void UpdateLoad()
    {
        // The load follows game time and the character's own time scale, so it slows down with
        // them.
        _loadTimeLeft -= Time.DeltaTime * GameplayTimeController.Instance.TimeScale * (_characterController?.TimeScale ?? 1f);
        _loadFill.FillAmount = Maths.Clamp01(1f - _loadTimeLeft / _loadTimeTotal);
        // The full bar lingers for 0.2 seconds. A negative time scale would raise the time left,
        // and the bar hides once that exceeds the total.
        LoadBar.SetActive(_loadTimeLeft >= -LoadLingerSeconds && _loadTimeLeft <= _loadTimeTotal);
    }
}
