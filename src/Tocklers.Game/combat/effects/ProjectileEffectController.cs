namespace Tocklers.Game.Combat;

/// <summary>A pooled projectile whose place follows from the round time alone, so a rewind flies it home.</summary>
public sealed class ProjectileEffectController : Component
{
    private const float FlightSecondsPerArch = 0.75f;
    private const float SmallestTurningStepMetres = 0.001f;

    [Authored] private SceneObject _projectile = null!;
    [Authored] private SceneObject? _trail;
    [Authored] private SceneObject? _impact;
    [Authored] private float _beforeImpactPause;
    [Authored] private float _afterImpactTimeout = 2f;
    [Authored] private float _speed;
    [Authored] private float _arch;
    [Authored] private ExplosionAreaEffectController? _areaEffectController;
    [Authored] private bool _rotateTowardsDirection;
    [Authored] private float _homingSpeed;
    [Authored] private bool _showAreaEffectPreImpact;
    [Authored] private float _showAreaEffectPostImpactTime;

    private List<ISetEnemy> _setEnemyListeners = [];
    private List<TrailRenderer> _trailRenderers = [];
    private Action<ProjectileEffectController>? _impactAction;
    private Action<ProjectileEffectController>? _endAction;
    private bool _friendly;
    private bool _homing;
    private bool _flying;
    private float _explosionRadius;
    private float _startTime;
    private float _timeout;

    public Vector3 StartPoint { get; private set; }

    public Vector3 EndPoint { get; private set; }

    public IAttackTarget? Target { get; private set; }

    private static GameplayTimeController Clock => GameplayTimeController.Instance;

    private float SecondsSinceLaunch => Clock.CurrentRoundTime - _startTime;

    /// <summary>Called on a template: a free copy of it from the effect pool.</summary>
    public ProjectileEffectController Borrow() => ObjectPoolManager.Instance.GetObjectWithComponentFromPool(this);

    /// <summary>
    /// Starts a flight; during a rewind, the flight back of a recorded shot. The impact action deals the damage and the
    /// end action runs when the impact has faded. Neither is ever called while the clock rewinds.
    /// </summary>
    public void Initialise(
        Vector3 start,
        Vector3 end,
        float explosionRadius,
        IAttackTarget? target,
        Action<ProjectileEffectController>? impactAction,
        Action<ProjectileEffectController>? endAction,
        TocklerEntityController owner,
        bool homing)
    {
        SceneObject.SetActive(true);
        (StartPoint, EndPoint, Target) = (start, end, target);
        (_impactAction, _endAction) = (impactAction, endAction);
        _explosionRadius = explosionRadius;
        _homing = homing;
        _friendly = owner.GetSide() == CharacterSide.PLAYER;

        TakeOff(backwards: Clock.IsRewinding());
        _areaEffectController?.Hide();
        if (_showAreaEffectPreImpact)
        {
            ShowArea(CalculateFlightTime() + _beforeImpactPause, gradual: true);
        }

        foreach (ISetEnemy listener in _setEnemyListeners)
        {
            listener.SetEnemy(!_friendly);
        }
    }

    public float CalculateFlightTime() => CalculateFlightTime(Vector3.Distance(StartPoint, EndPoint));

    public float CalculateFlightTime(float distance) => (distance / _speed) + (_arch * FlightSecondsPerArch);

    protected override void Wake()
    {
        _setEnemyListeners = GetComponentsInChildren<ISetEnemy>(includeInactive: true);
        _trailRenderers = GetComponentsInChildren<TrailRenderer>(includeInactive: true);
    }

    protected override void Update()
    {
        if (!GameplayController.Running)
        {
            return;
        }

        switch (_flying, Clock.IsRewinding())
        {
            case (true, false):
                Fly();
                break;
            case (false, false):
                Linger();
                break;
            case (false, true):
                LingerBackwards();
                break;
            case (true, true):
                FlyBack();
                break;
        }
    }

    private void TakeOff(bool backwards)
    {
        _startTime = Clock.CurrentRoundTime - (backwards ? CalculateFlightTime() + _afterImpactTimeout : 0f);
        _timeout = 0f;
        _flying = !backwards;
        Transform.Position = backwards ? EndPoint : StartPoint;
        Transform.Rotation = Quaternion.LookRotation(EndPoint - StartPoint);
        _impact?.SetActive(false);
        _projectile.SetActive(_flying);
        _trail?.SetActive(_flying);

        // Otherwise a reused projectile would draw a streak from where it last landed.
        foreach (TrailRenderer trail in _trailRenderers)
        {
            trail.Clear();
        }
    }

    private void Fly()
    {
        if (_homing && _homingSpeed > 0f && Target.Exists())
        {
            EndPoint = Vector3.MoveTowards(EndPoint, Target.GetPosition(true), _homingSpeed * Time.DeltaTime);
        }

        SetPosition(GetProgress());
        if (SecondsSinceLaunch - CalculateFlightTime() > _beforeImpactPause)
        {
            Impact();
        }
    }

    private void Impact()
    {
        SetFlying(false);
        _timeout = _afterImpactTimeout;
        _impactAction?.Invoke(this);
        if (_showAreaEffectPostImpactTime > 0f)
        {
            ShowArea(_showAreaEffectPostImpactTime, gradual: false);
        }
    }

    private void Linger()
    {
        _timeout -= Time.DeltaTime;
        if (_timeout <= 0f)
        {
            _trail?.SetActive(false);
            _endAction?.Invoke(this);
            SceneObject.SetActive(false);
        }
    }

    private void LingerBackwards()
    {
        _timeout += Time.DeltaTime;
        if (_timeout >= _afterImpactTimeout)
        {
            SetFlying(true);
        }
    }

    private void FlyBack()
    {
        SetPosition(GetProgress());
        if (SecondsSinceLaunch <= 0f)
        {
            SceneObject.SetActive(false);
        }
    }

    private void SetFlying(bool flying)
    {
        _flying = flying;
        _projectile.SetActive(flying);
        _impact?.SetActive(!flying);
    }

    /// <summary>A shot with no way to go has arrived.</summary>
    private float GetProgress()
    {
        float flightTime = CalculateFlightTime();
        return flightTime > 0f ? Maths.Clamp01(SecondsSinceLaunch / flightTime) : 1f;
    }

    private void SetPosition(float progress)
    {
        float height = MathF.Sin(progress * MathF.PI) * _arch * Vector3.Distance(StartPoint, EndPoint);
        Vector3 point = Vector3.Lerp(StartPoint, EndPoint, progress) + (Vector3.Up * height);
        Vector3 step = point - Transform.Position;
        Transform.Position = point;
        if (_rotateTowardsDirection && step.Length() > SmallestTurningStepMetres)
        {
            Transform.Rotation = Quaternion.LookRotation(Clock.IsRewinding() ? -step : step);
        }
    }

    private void ShowArea(float duration, bool gradual) =>
        _areaEffectController?.Initialise(EndPoint, _friendly, duration, gradual, _explosionRadius, heal: false);
}
