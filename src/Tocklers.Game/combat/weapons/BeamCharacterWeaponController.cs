/*
 * Runs a continuous beam from Tick. While the weapon is operational, ShootUpdate either beams at
 * the target and drains the charge or stops and recharges, and RecordBeam then logs the outcome.
 * During a rewind ReplayBeam walks that log backwards instead, from the index that RewindStarted
 * sets. Both ways switch the beam through ShowBeamTo and StopBeam, which keep _beaming in step
 * with what is visible. GameRoundStarted restores charge and overheating and empties the log.
 */
namespace Tocklers.Game.Combat;

/// <summary>Holds a beam on the target until its charge runs out, then has to cool down completely.</summary>
public sealed class BeamCharacterWeaponController : BaseCharacterWeaponController
{
    private const float CooledDownCharge = 0.999f;
    private const float SameEndMetres = 0.00001f;

    [Authored] private BeamController _beam = null!;
    [Authored] private BeamController _beamEnemy = null!;
    [Authored] private bool _canShootMoving;
    [Authored] private float _beamDuration = 3f;
    [Authored] private float _rechargeDuration = 4f;
    [Authored] private SoundEvent? _overHeatAudio;
    [Authored] private int _overheatParticlesIndex = -1;

    private readonly List<BeamRecord> _beamRecords = [];
    private int _currentRewindRecordIndex;
    private bool _beaming;
    private float _damageTimer;
    private float _currentCharge = 1f;
    private bool _overHeated;
    private float _startCharge = 1f;
    private bool _startOverHeated;

    private BeamController Beam => Entity.GetSide() == CharacterSide.ENEMY ? _beamEnemy : _beam;

    public override void Tick()
    {
        base.Tick();
        // The replay cannot ask IsOperational, which is false during a rewind, so it checks just
        // that the entity is alive.
        if (Clock.IsRewinding() && Entity.State == EntityState.ALIVE)
        {
            ReplayBeam();
        }
        else if (IsOperational)
        {
            ShootUpdate();
            // Runs after ShootUpdate, so the log holds the state that this tick ended with.
            RecordBeam();
        }
    }

    public override bool IsRotatingToTarget() => base.IsRotatingToTarget() && !_overHeated;

    public override void Disable()
    {
        base.Disable();
        StopBeam();
    }

    public override void RewindStarted(float rewindTarget)
    {
        base.RewindStarted(rewindTarget);
        // Starts at the newest record. An empty log gives -1, which ReplayBeam treats as no beam.
        _currentRewindRecordIndex = _beamRecords.Count - 1;
    }

    public override void RecordNextRoundState()
    {
        base.RecordNextRoundState();
        _startCharge = _currentCharge;
        _startOverHeated = _overHeated;
    }

    public override void GameRoundStarted()
    {
        base.GameRoundStarted();

        // The replay may have left the beam on, with its next hit timed for a later moment.
        StopBeam();
        _currentCharge = _startCharge;
        SetOverHeated(_startOverHeated);
        // ReplayBeam needs the record times in ascending order, which entries from before the
        // restart could break.
        _beamRecords.Clear();
    }

    private void ShootUpdate()
    {
        if (HasValidAttackTarget())
        {
            RotateToTarget(AttackTarget);
        }

        // The overheated flag is needed besides the charge: after running empty the charge soon
        // rises above 0 again, but the beam stays locked until Recharge lifts the flag.
        bool mayBeam = (_canShootMoving || !CharacterController.IsMoving()) && _currentCharge > 0f && !_overHeated;
        AimIndicator.SetShootable(mayBeam);
        if (mayBeam && HasValidAttackTarget() && IsRotatedToShoot())
        {
            BeamAt(AttackTarget);
            DrainCharge();
        }
        else
        {
            StopBeam();
            Recharge();
        }
    }

    /// <summary>Whether the character faces its target within one tick's turn.</summary>
    private bool IsRotatedToShoot() => WillFaceWithin(AttackTarget!, Runner.DeltaTime);

    private void BeamAt(IAttackTarget target)
    {
        Visual.Attack(Interval * 2f);
        // Has to come before the timer check. A new beam sets its first hit one interval ahead
        // here, and without that an old timer value would hit at once.
        ShowBeamTo(target.GetHitPosition(Visual.WeaponExit.Position));
        if (_damageTimer <= Clock.CurrentRoundTime)
        {
            ApplyDamage(target);
            // Adding to the due time, not to the current time, keeps the rhythm when a tick comes
            // late. A beam lit at 10.0 with an interval of 0.5 is due at 10.5 and 11.0, even if
            // the first hit lands at 10.52.
            _damageTimer += Interval;
        }
    }

    private void ShowBeamTo(Vector3 end)
    {
        // Positions are set before the beam is shown, so it does not appear at its previous place.
        Beam.UpdatePositions(Visual.WeaponExit.Position, end);
        if (!_beaming)
        {
            _beaming = true;
            _damageTimer = Clock.CurrentRoundTime + Interval;
            Beam.Hide(false);
        }
    }

    private void StopBeam()
    {
        _beaming = false;
        Beam.Hide(true);
    }

    private void DrainCharge()
    {
        // With the default duration of 3 s and a time scale of 1, a full charge loses a third each
        // second. The last step may end slightly below 0, and Recharge climbs from there.
        _currentCharge -= Runner.DeltaTime * Clock.TimeScale / _beamDuration;
        if (_currentCharge > 0f)
        {
            return;
        }

        SetOverHeated(true);
        if (IsLivePlayer)
        {
            AudioManager.Instance.Play3DAudio(_overHeatAudio, Visual.WeaponExit.Position);
        }
    }

    private void Recharge()
    {
        _currentCharge = Maths.MoveTowards(_currentCharge, 1f, Runner.DeltaTime * Clock.TimeScale / _rechargeDuration);
        // A beam released at half charge may fire again at once, but one that ran empty waits
        // until 0.999, almost the whole default 4 s.
        if (_overHeated && _currentCharge >= CooledDownCharge)
        {
            SetOverHeated(false);
        }
    }

    private void SetOverHeated(bool overHeated)
    {
        _overHeated = overHeated;
        // A negative index means that there are no overheat particles to switch.
        if (_overheatParticlesIndex >= 0)
        {
            Visual.SetAdditionalParticleRunning(_overheatParticlesIndex, overHeated);
        }
    }

    private void RecordBeam()
    {
        var end = Beam.GetEnd();
        // Adds a record when the beam switches or its end moves, so a still beam needs just one.
        // The end is ignored while the beam is off, and an empty log fails the pattern, so the
        // first tick is recorded.
        bool unchanged = _beamRecords is [.., var last]
            && last.Beaming == _beaming
            && (!_beaming || Vector3.Distance(last.End, end) <= SameEndMetres);
        if (!unchanged)
        {
            _beamRecords.Add(new BeamRecord(Clock.CurrentRoundTime, end, _beaming));
        }
    }

    private void ReplayBeam()
    {
        // Stops at the latest record that is not after the current time. With on at 1.0 and off at
        // 2.0, the beam is off at 2.5, on at 1.6, and off before 1.0, where the index reaches -1.
        // The index just falls, which fits a clock running back.
        while (_currentRewindRecordIndex >= 0 && _beamRecords[_currentRewindRecordIndex].Time > Clock.CurrentRoundTime)
        {
            _currentRewindRecordIndex--;
        }

        if (_currentRewindRecordIndex >= 0 && _beamRecords[_currentRewindRecordIndex] is { Beaming: true } record)
        {
            ShowBeamTo(record.End);
        }
        else
        {
            StopBeam();
        }
    }

    /// <summary>
    /// The state that holds from Time until the next record.
    /// </summary>
    private readonly record struct BeamRecord(float Time, Vector3 End, bool Beaming);
}
