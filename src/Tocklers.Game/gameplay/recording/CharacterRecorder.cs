namespace Tocklers.Game.Gameplay;

/// <summary>Records a character's run: its path, what its clone must repeat, and what the next rewind must undo.</summary>
public sealed class CharacterRecorder : EntityRecorder, ICharacterSpawned, IEntityStateChanged
{
    private const float TypicalRunSeconds = 15f;
    private const int TypicalRewindRecords = 200;
    private const float NoMoveSquaredMetres = 1e-10f;
    private const float NoTurnDegrees = 0.1f;
    private const float NoHealthYet = -1f;

    private readonly List<PositionRecord> _positionRecords = [];
    private readonly List<CharacterRecord> _records = [];
    private readonly List<CharacterRecord> _rewindRecords = new(TypicalRewindRecords);
    private CharacterController _character = null!;
    private bool _characterSpawned;
    private bool _recording;
    private bool _recordingRewindRecords;
    private float _lastTickTime;
    private float _lastRecordedHealth;
    private float _lastRecordedShield;

    /// <summary>The path, sampled on each tick with a move or a turn. A clone keeps that of its live round.</summary>
    public IReadOnlyList<PositionRecord> PositionRecords => _positionRecords;

    /// <summary>The casts and the death that a clone repeats.</summary>
    public IReadOnlyList<CharacterRecord> Records => _records;

    /// <summary>This round's health changes, shots and attack animations, for the coming rewind only.</summary>
    public IReadOnlyList<CharacterRecord> RewindRecords => _rewindRecords;

    private static float Now => Clock.CurrentRoundTime;

    // What a rewind plays back is not a new event.
    private bool TakesRewindRecords => _recordingRewindRecords && !Clock.IsRewinding();

    public void RecordProjectile(Flight flight) =>
        AddRewindRecord(new ProjectileRecord(Now, flight));

    public void RecordProjectile2(Flight flight) =>
        AddRewindRecord(new Projectile2Record(Now, flight));

    public void RecordAttackAnimation(float interval) => AddRewindRecord(new AttackAnimationRecord(Now, interval));

    public void RecordAttack2Animation(float interval) => AddRewindRecord(new Attack2AnimationRecord(Now, interval));

    public void RecordAbilityCasted()
    {
        if (_recording)
        {
            _records.Add(new AbilityCastedRecord(Now));
        }
    }

    public void CharacterSpawned(CharacterController characterController)
    {
        _character = characterController;
        _characterSpawned = true;
        _positionRecords.EnsureCapacity((int)(TypicalRunSeconds / Runner.DeltaTime));
        CheckForRecordingStart();
    }

    public void EntityStateChanged(TocklerEntityController entity)
    {
        if (entity.State == EntityState.ALIVE)
        {
            CheckForRecordingStart();
            return;
        }

        if (_recording && entity.State == EntityState.DEAD)
        {
            SamplePosition();
            _records.Add(new HealthRecord(Now, 0f, _lastRecordedHealth, 0f, _lastRecordedShield));
        }

        _recording = false;
    }

    public override void GameRoundStarted()
    {
        base.GameRoundStarted();

        // Enemies already record during the level's preview, whose times the first round starts over.
        _recording = false;
        _rewindRecords.Clear();
        CheckForRecordingStart();
    }

    public override void Tick() => RecordPath();

    /// <summary>The last moment before the clock moves on, so that each change gets the round time at which it was made.</summary>
    public override void AfterAllTicks()
    {
        base.AfterAllTicks();
        if (TakesRewindRecords)
        {
            RecordHealthChange();
        }
    }

    /// <summary>Ends the run at the start of a rewind, with whatever has happened since the last tick.</summary>
    public void Freeze()
    {
        RecordPath();
        if (_recordingRewindRecords)
        {
            RecordHealthChange();
        }

        _recording = false;
    }

    private void CheckForRecordingStart()
    {
        if (_recording || !_characterSpawned || IsDespawned || _character.State != EntityState.ALIVE
            || Clock.IsRewinding())
        {
            return;
        }

        _recordingRewindRecords = true;
        _rewindRecords.Clear();

        // A clone's round starts from the health that the round start gave back, not from where its last round left it.
        _lastRecordedHealth = _character.HealthController.Health;
        _lastRecordedShield = _character.HealthController.Shield;
        if (_character.CharacterType != CharacterType.CLONE)
        {
            // The first record holds where the run starts from, a shield given at the spawn included, and no rewind undoes it.
            (_lastRecordedHealth, _lastRecordedShield) = (NoHealthYet, 0f);
            _recording = true;
            _records.Clear();
            _positionRecords.Clear();
            _lastTickTime = Now;
            SamplePosition();
        }
    }

    private void RecordPath()
    {
        if (_recording && HasMovedOrTurned())
        {
            SamplePosition();
        }

        _lastTickTime = Now;
    }

    private bool HasMovedOrTurned()
    {
        // A sample at the origin counts as none, as if the run had not started.
        var last = _positionRecords[^1];
        return last.Position.LengthSquared() < NoMoveSquaredMetres
            || Vector3.DistanceSquared(last.Position, _character.Position) >= NoMoveSquaredMetres
            || MathF.Abs(last.Yaw - _character.Transform.EulerAngles.Y) > NoTurnDegrees;
    }

    private void SamplePosition()
    {
        // Standing still adds no samples, so its end needs one, or the clone would creep towards its next step.
        if (_positionRecords is [.., var last] && last.Time < _lastTickTime)
        {
            _positionRecords.Add(last with { Time = _lastTickTime });
        }

        _positionRecords.Add(new PositionRecord(Now, _character.Position, _character.Transform.EulerAngles.Y));
    }

    private void RecordHealthChange()
    {
        var (health, shield) = (_character.HealthController.Health, _character.HealthController.Shield);
        if (health != _lastRecordedHealth || shield != _lastRecordedShield)
        {
            InsertByTime(new HealthRecord(Now, health, _lastRecordedHealth, shield, _lastRecordedShield));
        }

        (_lastRecordedHealth, _lastRecordedShield) = (health, shield);
    }

    private void AddRewindRecord(CharacterRecord record)
    {
        if (TakesRewindRecords)
        {
            InsertByTime(record);
        }
    }

    // Attack animations are stamped ahead, so records do not arrive in the order of their times.
    private void InsertByTime(CharacterRecord record)
    {
        var index = _rewindRecords.Count;
        while (index > 0 && _rewindRecords[index - 1].Time > record.Time)
        {
            index--;
        }

        _rewindRecords.Insert(index, record);
    }
}
