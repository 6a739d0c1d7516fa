/*
 * Lets a loose body fly under physics while Update records its local poses with their round times,
 * then plays them backwards in a rewind. StartPhysics begins a recording, RewindStarted ends it
 * and starts RewindRoutine, and both that routine and RewindTargetReached place the object through
 * ShowRecordedPose. The list of poses and _rewindIndex are shared by these steps and are cleared
 * or reset at each round start. RecordNextRoundState saves motion and activity, so that debris
 * still moving can carry on in the next round.
 */
namespace Tocklers.Game.Gameplay;

/// <summary>A piece of debris that remembers how it flew, and flies home in a rewind.</summary>
public abstract class RewindableObjectController
    : Component, IGameRoundStarted, IRecordNextRoundState, IGameRewindStarted, IGameRewindTargetReached
{
    private const float Push = 200;
    private const float FallenHeight = -500;
    private const float SecondsBeforeSleep = 5;
    private const float SleepSpeedSquared = 0.01f;

    private readonly List<TransformRecord> _positionRecords = [];
    private Vector3 _startVelocity;
    private Vector3 _startAngularVelocity;
    private bool _startActive;
    private bool _startIsRecording;
    private bool _isRecording;
    private float _startTime;
    private bool _fallen;
    private bool _awaken;
    private int _rewindIndex;
    private Vector3 _lastRecordedPosition;

    public RigidBody Rigidbody { get; private set; } = null!;

    public Collider Collider { get; private set; } = null!;

    public bool HasStartRecord { get; private set; }

    public void StartPhysics()
    {
        EnsureSetUp();
        SetLoose(true);
        _isRecording = true;
        _startTime = MatchClock.RoundTime;
        _lastRecordedPosition = Vector3.Zero;
        // The vertical range runs from -200 to 400, so the random push tends upwards.
        Rigidbody.AddForce(new Vector3(Rng.Range(-Push, Push), Rng.Range(-Push, 2 * Push), Rng.Range(-Push, Push)));
        Rigidbody.AddTorque(new Vector3(Rng.Range(-Push, Push), Rng.Range(-Push, Push), Rng.Range(-Push, Push)));
    }

    public virtual void RecordNextRoundState()
    {
        EnsureSetUp();
        // Velocities, activity and recording state are saved, but no pose: the next round starts
        // from wherever the object then is.
        _startVelocity = Rigidbody.Velocity;
        _startAngularVelocity = Rigidbody.AngularVelocity;
        _startActive = SceneObject.ActiveSelf;
        _startIsRecording = _isRecording;
        HasStartRecord = true;
    }

    public virtual void GameRoundStarted()
    {
        // The routine must stop before the list is cleared, since it would otherwise index into
        // missing records.
        StopRewinding();
        _positionRecords.Clear();
        if (!HasStartRecord)
        {
            return;
        }

        SceneObject.SetActive(_startActive);
        if (_startIsRecording)
        {
            // StartPhysics comes first because it makes the body non-kinematic and starts a new
            // recording; the saved velocities are then set on the loose body.
            StartPhysics();
            Rigidbody.Velocity = _startVelocity;
            Rigidbody.AngularVelocity = _startAngularVelocity;
        }
    }

    public virtual void RewindStarted(float rewindTarget)
    {
        if (_fallen)
        {
            // Update deactivated the fallen object, so it has to be active again before the check
            // below, or its fall would not be played back.
            _fallen = false;
            SceneObject.SetActive(true);
        }

        _isRecording = false;
        if (SceneObject.ActiveInHierarchy)
        {
            // The index names the earlier record of a pair, so it starts one before the last: 10
            // records give 8, paired with 9. With fewer than three records it is not above zero
            // and nothing is played.
            _rewindIndex = _positionRecords.Count - 2;
            StartRoutine(RewindRoutine());
        }
    }

    public void RewindTargetReached()
    {
        if (_rewindIndex > 0)
        {
            // Places the object at the exact target time, which need not match the last frame that
            // the routine showed.
            ShowRecordedPose();
        }
    }

    protected virtual void RewindEnded()
    {
    }

    protected override void Wake() => EnsureSetUp();

    protected override void Update()
    {
        if (Rigidbody.IsKinematic)
        {
            return;
        }

        // Recorded before the two checks below, so that the last pose before a fall or a sleep is
        // kept.
        RecordPose();
        if (Transform.Position.Y < FallenHeight)
        {
            _fallen = true;
            SceneObject.SetActive(false);
        }

        // Sleep needs a speed below 0.1 metres per second as well as 5 s since the start, so a
        // brief slow moment early in the flight does not freeze the object. Its records stay for
        // the rewind.
        if (MatchClock.RoundTime > _startTime + SecondsBeforeSleep && Rigidbody.Velocity.LengthSquared() < SleepSpeedSquared)
        {
            Rigidbody.IsKinematic = true;
            _isRecording = false;
        }
    }

    /// <summary>The time line's hooks also reach props that have never been active, and so have not woken.</summary>
    protected void EnsureSetUp()
    {
        if (!_awaken)
        {
            // Raised before SetUp runs, so a call back into EnsureSetUp from an override returns
            // at once instead of recursing.
            _awaken = true;
            SetUp();
        }
    }

    protected virtual void SetUp()
    {
        Rigidbody = RequireComponent<RigidBody>();
        Collider = GetComponentInChildren<Collider>(includeInactive: true) ?? RequireComponent<Collider>();
        Rigidbody.AngularDamping = 0.15f;
        Rigidbody.LinearDamping = 0.025f;
        SceneObject.Layer = TocklerConstants.LAYER_PROPS;
    }

    protected void StopRewinding()
    {
        StopAllRoutines();
        _rewindIndex = 0;
    }

    protected void SetLoose(bool loose)
    {
        // A held object is kinematic and has no active collider, so playback neither obeys physics
        // nor pushes other things.
        Rigidbody.IsKinematic = !loose;
        Collider.Enabled = loose;
    }

    private void RecordPose()
    {
        // A pose is added only after a move of at least 0.00001 units since the last one, so
        // resting frames do not fill the list.
        if (_isRecording && Vector3.DistanceSquared(Transform.LocalPosition, _lastRecordedPosition) >= 1e-10f)
        {
            _lastRecordedPosition = Transform.LocalPosition;
            _positionRecords.Add(new TransformRecord(Transform.LocalPosition, Transform.LocalRotation, MatchClock.RoundTime));
        }
    }

    private IEnumerator<Wait> RewindRoutine()
    {
        SetLoose(false);
        yield return Wait.NextFrame;

        while (MatchClock.IsRewinding && _rewindIndex > 0)
        {
            ShowRecordedPose();
            yield return Wait.NextFrame;
        }

        RewindEnded();
    }

    private void ShowRecordedPose()
    {
        // Needs an index from 0 to Count - 2, and only lowers it, as the clock runs backwards.
        // With records at 1.0, 1.2 and 1.4 s and the clock at 1.3, it stays at 1 and the fraction
        // is 0.5, halfway between the last two poses.
        while (_rewindIndex > 0 && _positionRecords[_rewindIndex].Time > MatchClock.RoundTime)
        {
            _rewindIndex--;
        }

        var (earlier, later) = (_positionRecords[_rewindIndex], _positionRecords[_rewindIndex + 1]);
        var fraction = Maths.InverseLerp(earlier.Time, later.Time, MatchClock.RoundTime);
        Transform.LocalPosition = Vector3.Lerp(earlier.Position, later.Position, fraction);
        Transform.LocalRotation = Quaternion.Slerp(earlier.Rotation, later.Rotation, fraction);
    }
}
