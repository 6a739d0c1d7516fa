/*
 * Builds each frame from two layers. The base Update first moves the parts of a running attack,
 * then Run or Idle moves the parts towards a pose worked out from their rest pose. Both layers
 * only step towards their poses, so an attack shows because its rate is higher, and the hands
 * drift back by themselves when it ends. Wake must have stored the rest poses before any of this
 * runs.
 */
namespace Tocklers.Game.Combat;

/// <summary>Sways, runs and attacks with a figure of separate legs, body, hands and head.</summary>
public sealed class HumanoidCharacterAnimationController : CharacterAnimationController
{
    private const float SlowestRun = 0.05f;
    private const float RigRunRate = 10;
    private const float SpinDegreesPerSpeed = 62.5f;

    [Authored] private Transform _leftLeg = null!;
    [Authored] private Transform _rightLeg = null!;
    [Authored] private Transform _body = null!;
    [Authored] private Transform? _leftHand;
    [Authored] private Transform? _rightHand;
    [Authored] private Transform? _head;
    [Authored] private SceneObject? _objectToDisableAttack2;

    [Authored] private float _idleSwingHead = 0.1f;
    [Authored] private float _idleSwingBody = 0.05f;
    [Authored] private float _idleSwingHands = 0.1f;
    [Authored] private float _idleSwingSpeed = 2;
    [Authored] private float _idleTiltHead = 5;

    [Authored] private float _runSwingHead = 0.16f;
    [Authored] private float _runSwingBody = 0.08f;
    [Authored] private float _runTiltHead = 5;
    [Authored] private float _runTiltBody = 5;
    [Authored] private float _runSwingHands = 0.15f;
    [Authored] private float _runMoveLegs = 0.15f;
    [Authored] private float _runTiltLegs;
    [Authored] private float _runSwingSpeed = 2;
    [Authored] private float _runTiltCharacter;
    [Authored] private float _runSwingCharacter;

    [Authored] private AttackType _attackType;
    [Authored] private bool _rightHanded = true;
    /// <summary>
    /// The poses are local ones. They are used unchanged for the right hand, and mirrored for the
    /// left one in attacks that involve both hands.
    /// </summary>
    [Authored] private Vector3 _aimWeaponPosition;
    [Authored] private Vector3 _aimWeaponRotation = new(-61, 0, 0);
    [Authored] private Vector3 _attackWeaponPosition;
    [Authored] private Vector3 _attackWeaponRotation;
    /// <summary>
    /// Multiplies the frame time of an attack move. At 5 and 10 the hand outruns the pull of Idle,
    /// which works at a rate of 1.
    /// </summary>
    [Authored] private float _aimSpeed = 5;
    [Authored] private float _attackSpeed = 10;
    /// <summary>
    /// The share of the attack spent aiming. With an interval of 1 second the window is 0.9, so the
    /// strike starts after 0.63 seconds.
    /// </summary>
    [Authored] private float _aimAttackRatio = 0.7f;
    /// <summary>
    /// The share of the window that the motion takes. At 0.5 progress passes 1 halfway, and the
    /// hand returns to rest during the second half.
    /// </summary>
    [Authored] private float _attackIntervalRatio = 1;

    [Authored] private AttackType _attack2Type;
    [Authored] private Vector3 _aimWeapon2Position;
    [Authored] private Vector3 _aimWeapon2Rotation = new(-61, 0, 0);
    [Authored] private Vector3 _attack2WeaponPosition;
    [Authored] private Vector3 _attack2WeaponRotation;
    [Authored] private float _aim2Speed = 5;
    [Authored] private float _attack2Speed = 10;
    [Authored] private float _aimAttack2Ratio = 0.7f;
    [Authored] private float _attack2IntervalRatio = 1;

    private readonly Dictionary<Transform, PartPose> _restPoses = [];
    private float _runningPhase;

    private Transform? WeaponHand => _rightHanded ? _rightHand : _leftHand;

    private Transform? OtherHand => _rightHanded ? _leftHand : _rightHand;

    protected override void Wake()
    {
        // OfType drops the optional parts that are not set, since null cannot be a key.
        foreach (var part in new[] { _leftLeg, _rightLeg, _body, _leftHand, _rightHand, _head }.OfType<Transform>())
        {
            _restPoses[part] = PartPose.Of(part);
        }
    }

    protected override void Update()
    {
        base.Update();
        // While paused, neither layer may move a part, although Run works with unscaled time.
        if (MatchClock.IsPaused)
        {
            return;
        }

        if (GameplayController.Running && Speed > SlowestRun)
        {
            // Run gets unscaled time because it multiplies the phase by the match clock's scale
            // itself.
            Run(Time.UnscaledDeltaTime);
        }
        else
        {
            Idle(Time.DeltaTime);
        }
    }

    protected override void AttackAnimation()
    {
        var progress = Maths.InverseLerp(AttackingFrom, AttackingUntil, Time.Elapsed) / _attackIntervalRatio;
        if (progress > 1)
        {
            return;
        }

        var aim = new PartPose(_aimWeaponPosition, _aimWeaponRotation);
        var (pose, rate) = progress < _aimAttackRatio
            ? (aim, _aimSpeed * Time.DeltaTime)
            : (new PartPose(_attackWeaponPosition, _attackWeaponRotation), _attackSpeed * Time.DeltaTime);
        switch (_attackType)
        {
            case AttackType.SWING1:
                Move(WeaponHand, pose, rate);
                break;
            // On even indexes the right hand strikes while the left holds the mirrored aim at the
            // plain frame rate; on odd ones they swap. This is why AttackIndex must rise by one
            // per attack.
            case AttackType.SWING1_BOTH when AttackIndex % 2 == 0:
                Move(_rightHand, pose, rate);
                Move(_leftHand, aim.Mirrored, Time.DeltaTime);
                break;
            case AttackType.SWING1_BOTH:
                Move(_leftHand, pose.Mirrored, rate);
                Move(_rightHand, aim, Time.DeltaTime);
                break;
            case AttackType.AIM_ONLY:
                Move(WeaponHand, aim, _aimSpeed * Time.DeltaTime);
                break;
            case AttackType.SWING_BOTH_TOGETHER:
                Move(_rightHand, pose, rate);
                Move(_leftHand, pose.Mirrored, rate);
                break;
        }
    }

    protected override void Attack2Animation()
    {
        var progress = Maths.InverseLerp(Attacking2From, Attacking2Until, Time.Elapsed) / _attack2IntervalRatio;
        if (progress > 1)
        {
            return;
        }

        // From the strike on, the object is hidden. It stays so until the window closes and
        // NoAttack2Update shows it again.
        if (progress > _aimAttack2Ratio)
        {
            _objectToDisableAttack2?.SetActive(false);
        }

        var strike = new PartPose(_attack2WeaponPosition, _attack2WeaponRotation);
        var (pose, rate) = progress < _aimAttack2Ratio
            ? (new PartPose(_aimWeapon2Position, _aimWeapon2Rotation), _aim2Speed * Time.DeltaTime)
            : (strike, _attack2Speed * Time.DeltaTime);
        switch (_attack2Type)
        {
            // The second attack belongs to the hand that does not hold the main weapon.
            case AttackType.SWING1:
                Move(OtherHand, pose, rate);
                break;
            case AttackType.SWING1_BOTH when Attack2Index % 2 == 0:
                Move(_rightHand, pose, rate);
                break;
            case AttackType.SWING1_BOTH:
                // The left hand takes the mirrored pose, but its Y angle is set outright to the
                // opposite of the right hand's.
                Move(_leftHand, pose.Mirrored with { Angles = pose.Angles.WithY(-pose.Angles.Y) }, rate);
                break;
            case AttackType.SPIN:
                // A spin has no aiming phase, so it gets the strike pose and rate from the start.
                Spin(strike, _attack2Speed * Time.DeltaTime);
                break;
        }
    }

    protected override void NoAttack2Update()
    {
        base.NoAttack2Update();
        _objectToDisableAttack2?.SetActive(true);
    }

    private void Idle(float rate)
    {
        // Swings between -1 and 1, so each amplitude is the furthest offset from rest. At a speed
        // of 2 one full sway takes about 3.1 seconds.
        var sway = MathF.Sin(Time.Elapsed * _idleSwingSpeed);
        Move(_head, Rest(_head).Moved(0, sway * _idleSwingHead, 0).Turned(sway * _idleTiltHead, 0), rate);
        Move(_body, Rest(_body).Moved(0, sway * _idleSwingBody, 0), rate);
        Move(_leftHand, Rest(_leftHand).Moved(0, sway * _idleSwingHands, 0), rate);
        Move(_rightHand, Rest(_rightHand).Moved(0, sway * _idleSwingHands, 0), rate);
        // The legs have no idle motion, but must be brought back from wherever a run left them.
        Move(_leftLeg, Rest(_leftLeg), rate);
        Move(_rightLeg, Rest(_rightLeg), rate);
        MoveObjectTowards(Vector3.Zero, Quaternion.Identity, rate);
    }

    private void Run(float rate)
    {
        // The phase is added up rather than computed from the time, so a change of speed alters
        // the pace without a jump in the pose. A negative clock scale runs the stride backwards.
        _runningPhase += rate * Speed * _runSwingSpeed * MatchClock.TimeScale;
        var (stride, across) = MathF.SinCos(_runningPhase);
        // At half the phase the two lifts take turns: at phase 0 the left is 0 and the right 1,
        // and at pi it is the other way round.
        var (leftLift, rightLift) = MathF.SinCos(_runningPhase / 2);
        var bob = MathF.Sin(2 * _runningPhase);
        // At a phase of pi / 2 stride is 1 and across 0, so with 0.15 the swing is (0, -0.15,
        // -0.3). The right hand goes down and back by that much, while the left goes down and
        // forward.
        var swing = new Vector3(0.5f * MathF.Abs(across), -MathF.Abs(stride), -2 * stride) * _runSwingHands;

        Move(_rightHand, Rest(_rightHand).Moved(swing.X, swing.Y, swing.Z), rate);
        Move(_leftHand, Rest(_leftHand).Moved(-swing.X, swing.Y, -swing.Z), rate);
        Move(_head, Rest(_head).Moved(0, _runSwingHead * bob, 0).Turned(_runTiltHead * stride, 0), rate);
        Move(_body, Rest(_body).Moved(0, _runSwingBody * bob, 0).Turned(0, 2 * _runTiltBody * stride), rate);
        Move(_rightLeg, Rest(_rightLeg).Moved(0, _runMoveLegs * MathF.Abs(rightLift), 0).Turned(-_runTiltLegs * stride, 0), rate);
        Move(_leftLeg, Rest(_leftLeg).Moved(0, _runMoveLegs * MathF.Abs(leftLift), 0).Turned(_runTiltLegs * stride, 0), rate);
        // A figure with neither setting leaves the rig's own transform alone while it runs.
        if (_runTiltCharacter > 0 || _runSwingCharacter > 0)
        {
            var bounce = Vector3.Up * (_runSwingCharacter * MathF.Abs(stride));
            MoveObjectTowards(bounce, Quaternion.Euler(0, 0, _runTiltCharacter * stride), RigRunRate * rate);
        }
    }

    private void Spin(PartPose strike, float rate)
    {
        // At an attack speed of 10 this is 625 degrees a second, a full turn in about 0.58
        // seconds.
        var degrees = (Time.Elapsed - Attacking2From) * _attack2Speed * SpinDegreesPerSpeed;
        // Body and head turn on the spot, while hands and legs orbit by the same angle, so the
        // figure spins as one piece.
        Move(_body, Rest(_body).Turned(0, degrees), rate);
        Move(_head, Rest(_head).Turned(0, degrees), rate);
        Move(_rightHand, strike.Orbited(degrees), rate);
        Move(_leftHand, Rest(_leftHand).Orbited(degrees), rate);
        Move(_rightLeg, Rest(_rightLeg).Orbited(degrees), rate);
        Move(_leftLeg, Rest(_leftLeg).Orbited(degrees), rate);
    }

    /// <summary>
    /// A missing part gets an empty pose, which Move then ignores. Any other part must be one of
    /// those stored in Wake, or the lookup throws.
    /// </summary>
    private PartPose Rest(Transform? part) => part is null ? default : _restPoses[part];

    private void Move(Transform? part, PartPose pose, float rate)
    {
        if (part is not null)
        {
            MovePartTowards(part, pose.Position, pose.Rotation, rate);
        }
    }
}
