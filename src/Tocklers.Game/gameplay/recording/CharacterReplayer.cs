/*
 * Drives a character from its recorder's lists in whichever direction the clock runs.
 * RewindStarted and GameRoundStarted choose the direction and set the indices; from then on Tick
 * applies the events the clock has passed, and Render places the character between two path
 * samples. Both directions share one path index, so each start sets it anew. CharacterSpawned has
 * to come before the other calls, which read the character and recorder it stores.
 */
namespace Tocklers.Game.Gameplay;

/// <summary>Plays a character's recording: backwards in every rewind and, once it is a clone, forwards in every round.</summary>
public sealed class CharacterReplayer
    : TocklerNetworkBehaviour, ICharacterSpawned, IGameRewindStarted, IGameRewindTargetReached, IGameRoundStarted, IRecordNextRoundState
{
    /// <summary>
    /// A spawn this close to the round's start counts as part of the start and is not rewound. With
    /// a round start at 20, a character spawned at 21.5 stays, while one spawned at 23 is unspawned
    /// once the clock is below 23.
    /// </summary>
    private const float NeverUnspawnedWithinSeconds = 2f;

    private CharacterController _character = null!;
    private CharacterRecorder _recorder = null!;
    private bool _replaying;
    private bool _replayingForceRotation;
    private bool _rewinding;
    private int _currentRecordIndex;
    /// <summary>
    /// int.MaxValue means that no snapshot limits the start, so StartReplaying goes by record times
    /// alone.
    /// </summary>
    private int _startRecordIndex = int.MaxValue;
    private int _currentPositionRecordIndex;
    private int _currentRewindRecordIndex;

    private static float Now => Clock.CurrentRoundTime;

    private bool IsOnBattlefield => Enabled && !IsDespawned && _character.State is not (EntityState.UNSPAWNED or EntityState.HIDDEN);

    private bool IsPlaying => IsOnBattlefield && !Clock.IsPaused();

    /// <summary>Whether the clone still has some of its path ahead.</summary>
    public bool IsReplaying() => _replaying && _currentPositionRecordIndex < _recorder.PositionRecords.Count - 1;

    public void CharacterSpawned(CharacterController characterController)
    {
        _character = characterController;
        _recorder = characterController.Recorder;
    }

    public void RewindStarted(float rewindTarget)
    {
        if (IsDespawned)
        {
            return;
        }

        _recorder.Freeze();
        _replaying = false;
        _rewinding = true;
        // With an empty path this becomes -1, which WalkBack never uses because it returns first.
        _currentPositionRecordIndex = _recorder.PositionRecords.Count - 1;
        _currentRewindRecordIndex = _recorder.RewindRecords.Count - 1;
        // Records stamped after the present have not happened yet, so there is nothing to undo. An
        // attack animation begun at 9.8 and lasting 0.5 is stamped 10.3, and a rewind from 10
        // skips it.
        while (_currentRewindRecordIndex >= 0 && _recorder.RewindRecords[_currentRewindRecordIndex].Time > Now)
        {
            _currentRewindRecordIndex--;
        }
    }

    public void RewindTargetReached()
    {
        // Tests IsOnBattlefield and not IsPlaying, so that the jumped-over records are undone even
        // while the clock is paused.
        if (_rewinding && IsOnBattlefield)
        {
            UndoEvents();
            WalkBack();
            _character.DispatchState();
        }
    }

    /// <summary>
    /// While replaying, this is the first record not yet played; otherwise it is the end of the
    /// list, since what has been recorded so far has already happened.
    /// </summary>
    public void RecordNextRoundState() => _startRecordIndex = _replaying ? _currentRecordIndex : _recorder.Records.Count;

    public void GameRoundStarted()
    {
        _rewinding = false;

        // The other peer's clones are replayed there, and arrive here like any other movement.
        if (!IsDespawned && HasStateAuthority && _character.CharacterType == CharacterType.CLONE)
        {
            StartReplaying(forceRotation: false);
        }

        // Cleared only after StartReplaying has read it, so that an old snapshot cannot limit a
        // later round.
        _startRecordIndex = int.MaxValue;
    }

    /// <summary>Without <paramref name="forceRotation"/> the clone turns by itself, and so faces this round's targets.</summary>
    public void StartReplaying(bool forceRotation)
    {
        _replaying = true;
        _replayingForceRotation = forceRotation;
        _currentPositionRecordIndex = 0;

        // What was played before the round's start has not been undone, so it must not happen a second time.
        _currentRecordIndex = Math.Min(_recorder.Records.Count(record => record.Time < Now), _startRecordIndex);
    }

    public override void Tick()
    {
        if (_rewinding && IsPlaying)
        {
            UndoEvents();
        }
        else if (_replaying && IsPlaying)
        {
            RepeatEvents();
        }
    }

    public override void Render()
    {
        if (_rewinding && IsPlaying)
        {
            WalkBack();
        }
        else if (IsReplaying() && IsPlaying)
        {
            // Once the last sample is reached IsReplaying turns false and the path stops setting
            // the position, while Tick still repeats later events.
            WalkOn();
        }
    }

    // Only this round's records are undone. A clone's recorded death belongs to its live round, when its health was another.
    private void UndoEvents()
    {
        var records = _recorder.RewindRecords;
        // Runs from newest to oldest and includes a record at exactly Now. With records at 3, 5
        // and 8 and the clock at 5, it undoes 8 and then 5, and leaves 3.
        while (_currentRewindRecordIndex >= 0 && Now <= records[_currentRewindRecordIndex].Time)
        {
            records[_currentRewindRecordIndex--].ApplyRecord(_character);
        }

        if (IsRewoundPastLateSpawn())
        {
            // Placed before unspawning, because Render passes over a character that is UNSPAWNED.
            WalkBack();
            _character.Unspawn();
        }
    }

    private bool IsRewoundPastLateSpawn()
    {
        var match = GameplayController.Instance;
        return Now < _character.SpawnedTime
            && _character.SpawnedTime - match.GetRoundStartTime(match.RoundIndex) > NeverUnspawnedWithinSeconds;
    }

    private void RepeatEvents()
    {
        var records = _recorder.Records;
        // Stops at the first record that is not due, so a cast waiting for its cooldown also holds
        // back the records behind it and their order is kept.
        while (_currentRecordIndex < records.Count && records[_currentRecordIndex].IsDue(_character, Now))
        {
            records[_currentRecordIndex++].ApplyRecord(_character);
        }
    }

    private void WalkBack()
    {
        var path = _recorder.PositionRecords;
        if (path.Count == 0)
        {
            return;
        }

        // Ends on the sample just after Now. With samples at 1, 2 and 3 and the clock at 1.5, it
        // stops at the one at 2 and goes halfway towards the one at 1.
        while (_currentPositionRecordIndex > 0 && Now < path[_currentPositionRecordIndex - 1].Time)
        {
            _currentPositionRecordIndex--;
        }

        PositionRecord? earlier = _currentPositionRecordIndex > 0 ? path[_currentPositionRecordIndex - 1] : null;
        path[_currentPositionRecordIndex].ApplyRecordRewinding(_character, Now, earlier);
    }

    private void WalkOn()
    {
        var path = _recorder.PositionRecords;
        // Ends on the sample at or before Now, the mirror of WalkBack; past the last sample there
        // is no next one and the character stands on it.
        while (_currentPositionRecordIndex + 1 < path.Count && Now > path[_currentPositionRecordIndex + 1].Time)
        {
            _currentPositionRecordIndex++;
        }

        var sample = path[_currentPositionRecordIndex];
        PositionRecord? next = _currentPositionRecordIndex + 1 < path.Count ? path[_currentPositionRecordIndex + 1] : null;
        if (_replayingForceRotation)
        {
            sample.ApplyPositionRecordWithRotation(_character, Now, next);
        }
        else
        {
            sample.ApplyRecord(_character, Now, next);
        }
    }
}
