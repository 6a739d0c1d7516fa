/*
 * Runs a loop between the navigation agent and the measured motion. Each frame BeforeUpdate pushes
 * the agent by the joystick, measures the distance really covered into the networked Velocity,
 * then refreshes the speed limits and turns the character. Move starts from that measured
 * Velocity, so a character held up by an obstacle loses its momentum. AI orders only set the
 * agent's destination and a speed modifier. Nothing runs per frame until CharacterSpawned has
 * supplied the character, and peers without authority merely animate from the received Velocity.
 */
namespace Tocklers.Game.Gameplay;

/// <summary>Moves a character over the walkable ground, by joystick or by its AI's orders, and turns it the way it goes.</summary>
public sealed partial class CharacterMovementController
    : MovementAgentController, IBeforeUpdate, ICharacterSpawned, IGameRoundStarted, IRecordNextRoundState
{
    /// <summary>
    /// One key for all AI orders, so each new order replaces the speed of the one before.
    /// </summary>
    private const string AISpeedKey = "AISpeed";
    private const float AISpeedSeconds = 300f;
    private const float JoystickDeadZone = 0.1f;
    /// <summary>
    /// Frames this short count as stopped, which also keeps MeasureVelocity from dividing by zero.
    /// </summary>
    private const float StoppedFrameSeconds = 1e-7f;
    /// <summary>
    /// Compared with squared lengths, so it stands for a length of 0.00001.
    /// </summary>
    private const float NegligibleSquared = 1e-10f;
    private const float MovingMetresPerSecond = 0.15f;
    private const float TurningMetresPerSecond = 0.1f;
    /// <summary>
    /// With a last move at tick 100, IsMoving stays true up to and including tick 102, which
    /// bridges brief stops.
    /// </summary>
    private const int MovingGraceTicks = 2;
    private const float StraightAccelerationFactor = 2f;
    private const float SharpTurnAccelerationFactor = 20f;

    private readonly KeyedModifiers _speedModifiers = new(countsAtExpiry: true);
    private Vector3 _previousPosition;
    private float _baseSpeed;
    /// <summary>
    /// Null means the character's own speed applies. A new round does not clear it.
    /// </summary>
    private float? _overridenSpeed;
    /// <summary>
    /// The agent's own settings as found in Wake. UpdateSpeedModifiers overwrites the agent's
    /// values each time, so scaling must start from these copies or it would compound.
    /// </summary>
    private float _baseAcceleration;
    private float _baseAngularSpeed;
    private Transform? _lookTarget;
    private bool _spawned;

    /// <summary>Metres a second along the world's x and z, measured from where the character really went.</summary>
    [Networked] public partial Vector2 Velocity { get; set; }

    [Networked] public partial int LastMovedTick { get; set; }

    public CharacterController CharacterController { get; private set; } = null!;

    /// <summary>The top speed now, with every modifier applied.</summary>
    public float Speed => Agent.Speed;

    private bool IsSteeredHere => !Disabled && HasStateAuthority && CharacterController.IsLocalPlayerCurrentCharacter();

    public static Vector2 RotateVector2(Vector2 v, float degrees)
    {
        // Positive degrees turn x towards y: (1, 0) turned by 90 becomes (0, 1).
        var (sin, cos) = MathF.SinCos(degrees * Maths.DegToRad);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>The peers count their ticks apart, so a remote character is judged by its velocity.</summary>
    public bool IsMoving() =>
        HasStateAuthority ? LastMovedTick + MovingGraceTicks >= Runner.Tick : Velocity.Length() > MovingMetresPerSecond;

    public float GetBaseSpeed() => _overridenSpeed ?? _baseSpeed;

    public void SetOverridenSpeed(float speed)
    {
        _overridenSpeed = speed;
        // Before the spawn there is no CharacterController to read the time scale from;
        // CharacterSpawned applies the stored speed later.
        if (_spawned)
        {
            UpdateSpeedModifiers();
        }
    }

    public void AddSpeedModifier(float multiplier, float duration, string source)
    {
        if (multiplier < 0f)
        {
            throw new ArgumentException("Multiplier cannot be negative");
        }

        if (KeyedModifiers.IsNeutral(multiplier))
        {
            // A multiplier without effect clears whatever the source had set earlier, so callers
            // can pass 1 to cancel.
            RemoveSpeedModifier(source);
        }
        else
        {
            // The expiry is a moment in round time, not a duration: 5 seconds added at 12 end at
            // 17. The agent's speed follows at the next UpdateSpeedModifiers.
            _speedModifiers.Set(source, multiplier, Clock.CurrentRoundTime + duration);
        }
    }

    public void RemoveSpeedModifier(string source) => _speedModifiers.Remove(source);

    /// <summary>Walks to a point; a <paramref name="speedOverride"/> above -1 multiplies the speed.</summary>
    public void AIGoTo(Vector3 position, float speedOverride = -1f)
    {
        // Without an override this passes 1, which removes the speed left by a previous order.
        AddSpeedModifier(speedOverride > -1f ? speedOverride : 1f, AISpeedSeconds, AISpeedKey);
        Agent.SetDestination(position);
    }

    public void AIStop()
    {
        if (Agent.Enabled)
        {
            // Stops by making the present position the destination.
            Agent.SetDestination(Transform.Position);
        }
    }

    /// <summary>
    /// Compares with the agent's current order, so it says nothing about whether the character has
    /// arrived.
    /// </summary>
    public bool IsMovingTo(Vector3 destination) => Vector3.DistanceSquared(Agent.Destination, destination) < NegligibleSquared;

    public void SetLookTarget(Transform target) => _lookTarget = target;

    public void UnsetLookTarget() => _lookTarget = null;

    /// <summary>Turns towards a point by one tick's worth of turning, times <paramref name="multiplier"/>.</summary>
    public void RotateToTarget(Vector3 target, float multiplier = 1f)
    {
        TurnTowards(target - Transform.Position, Runner.DeltaTime * multiplier * Clock.TimeScale);
    }

    public void RotateToAttackTarget(Vector3 target, float multiplier = 1f) => RotateToTarget(target, multiplier);

    public void RotateByDelta(float delta) => SetRotation(Transform.EulerAngles.Y + delta);

    public void SetRotation(float rotation) => Transform.EulerAngles = Transform.EulerAngles.WithY(rotation);

    /// <summary>
    /// Also called again by GameRoundStarted for characters that are still alive. The controller
    /// and the base speed must be set before the last two calls, which read them.
    /// </summary>
    public void CharacterSpawned(CharacterController characterController)
    {
        _spawned = true;
        CharacterController = characterController;
        // Without this reset, a jump to a new starting place would be measured as enormous speed.
        _previousPosition = Transform.Position;
        _baseSpeed = characterController.GetCharacter().Speed;
        RefreshAgent();
        UpdateSpeedModifiers();
    }

    /// <summary>
    /// A change of state can switch the agent on or off, since only living characters may use it.
    /// </summary>
    public override void EntityStateChanged(TocklerEntityController entity) => RefreshAgent();

    public void RecordNextRoundState()
    {
        _speedModifiers.RecordNextRoundState();
        UpdateSpeedModifiers();
    }

    public void GameRoundStarted()
    {
        if (_spawned && !IsDespawned && CharacterController.State == EntityState.ALIVE)
        {
            CharacterSpawned(CharacterController);
            _speedModifiers.RestoreRoundStart();
        }
    }

    public void BeforeUpdate()
    {
        if (!_spawned)
        {
            return;
        }

        if (IsSteeredHere)
        {
            // Comes before the measurement below, so that the steering of this frame can count in
            // its velocity.
            Move(ReadJoystick(), Time.DeltaTime);
        }

        if (CharacterController.State != EntityState.ALIVE)
        {
            return;
        }

        // Also runs during a rewind, so characters carried by their recording still get a velocity
        // and a walk animation, while speed and facing are left alone.
        MeasureVelocity(Time.DeltaTime);
        if (!Clock.IsRewinding())
        {
            UpdateSpeedModifiers();
            Turn();
        }
    }

    public override void Render()
    {
        base.Render();
        // The authority already animates in MeasureVelocity; other peers have only the received
        // Velocity to go by.
        if (_spawned && !HasStateAuthority)
        {
            AnimateWalk();
        }
    }

    /// <summary>Accelerates along a direction on the ground, or brakes when that is zero.</summary>
    public void Move(Vector2 direction, float deltaTime)
    {
        var isReleased = direction.LengthSquared() < NegligibleSquared;
        if (deltaTime <= StoppedFrameSeconds || (isReleased && Velocity.LengthSquared() < NegligibleSquared))
        {
            return;
        }

        // With an acceleration of 10 and a frame of 0.02 seconds the gain is 0.2, so braking takes
        // 3 metres a second down to 2.8. Steering multiplies the gain by AccelerationFactor and
        // caps the result at the agent's speed.
        var gain = Agent.Acceleration * deltaTime;
        var velocity = isReleased
            ? Vector2.MoveTowards(Velocity, Vector2.Zero, gain)
            : (Velocity + direction * (gain * AccelerationFactor(direction))).ClampLength(Agent.Speed);
        Agent.Move(new Vector3(velocity.X, 0f, velocity.Y) * deltaTime);
    }

    protected override void Wake()
    {
        base.Wake();
        _baseAcceleration = Agent.Acceleration;
        _baseAngularSpeed = Agent.AngularSpeed;
    }

    private static Vector2 ReadJoystick()
    {
        var input = MovementJoystickController.Input;
        // Small input becomes exactly zero, which Move treats as a released stick and answers by
        // braking.
        if (input.Length() < JoystickDeadZone)
        {
            return Vector2.Zero;
        }

        return RotateVector2(input, GameplayCameraController.Instance.OrNull()?.Transform.EulerAngles.Y ?? 0f);
    }

    // Turning round bites much harder than speeding up, so that the controls never feel like ice.
    private float AccelerationFactor(Vector2 direction)
    {
        // From a standstill there is no heading to compare. Otherwise the distance between heading
        // and direction sets the factor: for a full push, 0 straight ahead gives 2, and 1, a turn
        // of 60 degrees, gives 20.
        return Velocity == Vector2.Zero
            ? 1f
            : Maths.Lerp(StraightAccelerationFactor, SharpTurnAccelerationFactor, Vector2.Distance(Velocity.Normalized, direction));
    }

    // Clones, and everyone during a rewind, are placed by their recording; an agent would walk them off it.
    private void RefreshAgent()
    {
        SetNavigationAgentDisabled(
            CharacterController.CharacterType == CharacterType.CLONE
            || CharacterController.State != EntityState.ALIVE
            || Clock.IsRewinding());
    }

    private void UpdateSpeedModifiers()
    {
        var timeScale = CharacterController.TimeScale;
        var multiplier = _speedModifiers.Evaluate(Clock.CurrentRoundTime);
        // A base speed of 4, halved by a modifier and again by a time scale of 0.5, gives 1. The
        // floor at zero keeps the limit from going negative.
        Agent.Speed = MathF.Max(multiplier * GetBaseSpeed(), 0f) * timeScale;
        Agent.Acceleration = _baseAcceleration * timeScale;
        Agent.AngularSpeed = _baseAngularSpeed * timeScale;
    }

    private void MeasureVelocity(float deltaTime)
    {
        // Only the authority may write Velocity. A skipped frame leaves the previous position
        // alone, so its movement is counted in the next measured frame.
        if (deltaTime <= StoppedFrameSeconds || !HasStateAuthority)
        {
            return;
        }

        // Height is dropped: 0.1 metres along the ground in 0.02 seconds gives 5 metres a second.
        Velocity = (Transform.Position - _previousPosition).ToVector2XZ() / deltaTime;
        if (Velocity.Length() > MovingMetresPerSecond)
        {
            LastMovedTick = Runner.Tick;
        }

        _previousPosition = Transform.Position;
        AnimateWalk();
    }

    /// <summary>
    /// The cap keeps a sudden displacement from racing the animation: with a top speed of 3, a
    /// measured 40 is shown as 6.
    /// </summary>
    private void AnimateWalk() => CharacterController.VisualController.SetSpeed(MathF.Min(Velocity.Length(), 2f * Agent.Speed));

    private void Turn()
    {
        if (_lookTarget.Exists())
        {
            // A look target takes precedence over the walking direction and is followed even while
            // standing still.
            TurnTowards(_lookTarget.Position - Transform.Position, Time.DeltaTime);
        }
        else if (HasStateAuthority && Velocity.Length() > TurningMetresPerSecond && !IsTurnedByOthers())
        {
            TurnTowards(new Vector3(Velocity.X, 0f, Velocity.Y), Time.DeltaTime);
        }
    }

    /// <summary>
    /// While the agent follows a path or the weapon is aiming, turning by velocity would compete
    /// with them. A character without a weapon controller counts as not aiming.
    /// </summary>
    private bool IsTurnedByOthers() => Agent.HasPath || (CharacterController.WeaponController?.IsRotatingToTarget() ?? false);

    private void TurnTowards(Vector3 direction, float seconds)
    {
        // The direction is flattened so that a higher or lower target does not tilt the character.
        // At 360 degrees a second, a frame of 0.02 seconds turns it by at most 7.2 degrees.
        var facing = Quaternion.LookRotation(direction.Flat.Normalized);
        Transform.Rotation = Quaternion.RotateTowards(Transform.Rotation, facing, Agent.AngularSpeed * seconds);
    }
}
