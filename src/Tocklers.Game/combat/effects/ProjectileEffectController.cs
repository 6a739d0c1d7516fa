namespace Tocklers.Game.Combat;

/// <summary>A pooled projectile whose place follows from the round time alone, so a rewind flies it home.</summary>
public sealed class ProjectileEffectController : Component, IGameRoundStarted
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
    private float _explosionRadius;
    private Flight _flight;

    public Flight Flight => _flight;

    /// <summary>False while it lingers at its end.</summary>
    public bool IsFlying { get; private set; }

    public IAttackTarget? Target => _flight.Target;

    private static float Now => MatchClock.RoundTime;

    private float SecondsSinceLaunch => Now - _flight.LaunchTime;

    private float SecondsUntilImpact => CalculateFlightTime() + _beforeImpactPause - SecondsSinceLaunch;

    /// <summary>Called on a template: a free copy of it from the effect pool.</summary>
    public ProjectileEffectController Borrow() => ObjectPoolManager.Instance.GetObjectWithComponentFromPool(this);

    /// <summary>
    /// Starts a flight. The impact action deals the damage and the end action runs when the impact has faded.
    /// Neither is ever called while the clock rewinds.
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
        (_impactAction, _endAction, _homing) = (impactAction, endAction, homing);
        TakeOff(new Flight(start, end, target, Now), explosionRadius, owner, flying: true);
        ShowArea();
    }

    /// <summary>Flies a recorded shot home. If the rewind ends while it is in the air, it lands again in the next round.</summary>
    public void SendBack(
        Flight flight, float explosionRadius, Action<ProjectileEffectController> impactAction, TocklerEntityController owner)
    {
        (_impactAction, _endAction, _homing) = (impactAction, null, false);
        TakeOff(flight, explosionRadius, owner, flying: false);
        Rewind();
    }

    public float CalculateFlightTime() => CalculateFlightTime(Vector3.Distance(_flight.Start, _flight.End));

    public float CalculateFlightTime(float distance) => distance / _speed + _arch * FlightSecondsPerArch;

    /// <summary>A shot that is still to land, or whose fire still burns, must show its danger again.</summary>
    public void GameRoundStarted()
    {
        if (!SceneObject.ActiveSelf)
        {
            return;
        }

        _trail?.SetActive(IsFlying);
        _impact?.SetActive(!IsFlying && Now < _flight.ImpactTime + _showAreaEffectPostImpactTime);
        ShowArea();
    }

    protected override void Wake()
    {
        _setEnemyListeners = GetComponentsInChildren<ISetEnemy>(includeInactive: true);
        _trailRenderers = GetComponentsInChildren<TrailRenderer>(includeInactive: true);
    }

    protected override void Update()
    {
        if (!MatchClock.IsTicking)
        {
            return;
        }

        if (MatchClock.IsRewinding)
        {
            Rewind();
        }
        else if (IsFlying)
        {
            Fly();
        }
        else if (Now >= _flight.ImpactTime + _afterImpactTimeout)
        {
            _endAction?.Invoke(this);
            SceneObject.SetActive(false);
        }
    }

    private void TakeOff(Flight flight, float explosionRadius, TocklerEntityController owner, bool flying)
    {
        (_flight, _explosionRadius, IsFlying) = (flight, explosionRadius, flying);
        _friendly = owner.GetSide() == CharacterSide.PLAYER;
        Transform.SetPositionAndRotation(flying ? flight.Start : flight.End, Quaternion.LookRotation(flight.End - flight.Start));
        _projectile.SetActive(flying);
        _trail?.SetActive(flying);
        _impact?.SetActive(false);
        _areaEffectController?.Hide();

        // Otherwise a reused projectile would draw a streak from where it last landed.
        foreach (var trail in _trailRenderers)
        {
            trail.Clear();
        }

        foreach (var listener in _setEnemyListeners)
        {
            listener.SetEnemy(!_friendly);
        }
    }

    private void Fly()
    {
        if (_homing && _homingSpeed > 0f && Target.Exists())
        {
            _flight.End = Vector3.MoveTowards(_flight.End, Target.GetPosition(true), _homingSpeed * Time.DeltaTime);
        }

        SetPosition(GetProgress());
        if (SecondsUntilImpact < 0f)
        {
            Impact();
        }
    }

    private void Impact()
    {
        SetFlying(false);
        _flight.ImpactTime = Now;
        _impactAction?.Invoke(this);
        ShowArea();
    }

    // The shot is in the air again exactly when the damage that it dealt is undone, however fast the clock runs.
    private void Rewind()
    {
        if (Now <= _flight.LaunchTime)
        {
            SceneObject.SetActive(false);
        }
        else if (IsFlying || Now <= _flight.ImpactTime)
        {
            SetFlying(true);
            SetPosition(GetProgress());
        }
    }

    private void SetFlying(bool flying)
    {
        IsFlying = flying;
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
        float height = MathF.Sin(progress * MathF.PI) * _arch * Vector3.Distance(_flight.Start, _flight.End);
        var point = Vector3.Lerp(_flight.Start, _flight.End, progress) + (Vector3.Up * height);
        var step = point - Transform.Position;
        Transform.Position = point;
        if (_rotateTowardsDirection && step.Length() > SmallestTurningStepMetres)
        {
            Transform.Rotation = Quaternion.LookRotation(MatchClock.IsRewinding ? -step : step);
        }
    }

    private void ShowArea()
    {
        var seconds = IsFlying ? SecondsUntilImpact : _flight.ImpactTime + _showAreaEffectPostImpactTime - Now;
        if (seconds > 0f && (!IsFlying || _showAreaEffectPreImpact))
        {
            _areaEffectController?.Initialise(_flight.End, _friendly, seconds, gradual: IsFlying, _explosionRadius, heal: false);
        }
    }
}
