/*
 * Runs a chest on round time: LateUpdate looks for characters in range, Pickup adds up how long
 * one has stayed, and OpenRoutine opens the chest and calls the subclass's PickupAward. The moment
 * of opening is kept in _openedTime, and a rewind that reaches it closes the chest again.
 * RecordNextRoundState saves the opening progress, which GameRoundStarted puts back, so a round
 * can begin with a chest partly opened. Opened itself is not reset at a round start, which lets a
 * subclass react to a chest that is already open.
 */
namespace Tocklers.Game.Gameplay;

/// <summary>A chest that opens for whoever stands beside it long enough, and closes when a rewind passes that moment.</summary>
public abstract class ChestPickupController
    : Component, IGameRewindStarted, IGameRewindTargetReached, IGameRoundStarted, IObjectiveTarget, IRecordNextRoundState
{
    private const float AwardDelaySeconds = 0.1f;
    private const int MostHits = 12;

    /// <summary>
    /// Reused by each overlap test, which so allocates no new array and sees at most 12 colliders.
    /// </summary>
    private readonly Collider[] _colliderHits = new Collider[MostHits];

    [Authored] private SceneObject _indicator = null!;
    [Authored] private float _openingTime = 2f;
    [Authored] private float _openRange = 1.5f;
    [Authored] private CollisionConfiguration _openCollision = null!;
    [Authored] private Transform _lid = null!;
    [Authored] private SceneObject _openObject = null!;
    [Authored] private SceneObject _closedObject = null!;
    [Authored] private ProgressIndicatorController _progressIndicator = null!;
    [Authored] private SoundEmitter _playerPickupAudio = null!;
    [Authored] private DroppedObjectController _lidPrefab = null!;

    private DroppedObjectController _droppedLid = null!;
    private float _checkPickupInterval = 0.33f;
    private float _lastCheckTime;
    private float _openedTime;
    private float _currentOpeningTime;
    /// <summary>
    /// Opening progress in seconds with which the next round begins.
    /// </summary>
    private float _startOpeningTime;
    private bool _pickedUpByPlayer;

    public bool Opened { get; set; }

    [Authored] protected Transform DropPosition { get; private set; } = null!;

    private static float Now => GameplayTimeController.Instance.CurrentRoundTime;

    public Vector3 GetPosition() => Transform.Position;

    public bool IsActiveObjective() => !Opened;

    public void RecordNextRoundState() => _startOpeningTime = _currentOpeningTime;

    public void RewindStarted(float rewindTarget)
    {
        // Also cancels an OpenRoutine still under way, so a rewind that starts before the award
        // delay is over gives no award.
        StopAllRoutines();
        _playerPickupAudio.Enabled = false;
        _progressIndicator.SetProgress(0f);
    }

    public void RewindTargetReached() => CloseIfRewoundPastOpening();

    public virtual void GameRoundStarted()
    {
        // Round time can start lower than the last check's time, which would hold back checks
        // until the clock caught up. The lowest float makes the first one due at once.
        _lastCheckTime = float.MinValue;
        _currentOpeningTime = _startOpeningTime;
        var objectives = GameplayController.Instance.ObjectiveTargets;
        // This runs each round while the list may still hold the chest, so the test keeps it from
        // being listed twice.
        if (!objectives.Contains(this))
        {
            objectives.Add(this);
        }

        _indicator.SetActive(!Opened);
    }

    protected abstract void PickupAward();

    protected override void Start()
    {
        ShowOpen(false);
        if (!GameplayController.Running)
        {
            _indicator.SetActive(false);
            Enabled = false;
            return;
        }

        // Spreads the checks of a level's chests over different frames.
        _checkPickupInterval *= Rng.Range(0.9f, 1.1f);
        // The lid is made once, hidden, and reused for each opening.
        _droppedLid = _lidPrefab.Instantiate(null);
        _droppedLid.SceneObject.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (!GameplayController.Running)
        {
            return;
        }

        if (GameplayTimeController.Instance.IsRewinding())
        {
            CloseIfRewoundPastOpening();
        }
        else if (!Opened && (_currentOpeningTime > 0f || Now > _lastCheckTime + _checkPickupInterval))
        {
            // With no progress, the overlap test waits about 0.3 to 0.36 s between runs. Once
            // progress is above zero it runs each frame, because Pickup adds just one frame's time
            // per call and would count too slowly otherwise.
            Pickup(IsAnyoneInRange());
        }
    }

    private bool IsAnyoneInRange()
    {
        _lastCheckTime = Now;
        _pickedUpByPlayer = false;
        var found = false;
        var hits = Physics.OverlapSphere(Transform.Position, _openRange, _colliderHits, _openCollision.Target);
        for (var i = 0; i < hits; i++)
        {
            if (_colliderHits[i].GetComponent<HitboxController>()?.Entity is CharacterController character)
            {
                found = true;
                // The loop goes on after the first character, since the local player may come
                // later in the buffer and decides whether the sound plays.
                _pickedUpByPlayer |= character.IsLocalPlayerCurrentCharacter();
            }
        }

        return found;
    }

    private void Pickup(bool on)
    {
        // Leaving the range drops all progress. With an opening time of 2 s, 0.5 s of standing
        // shows as 0.25 on the bar.
        _currentOpeningTime = on ? _currentOpeningTime + Time.DeltaTime : 0f;
        _progressIndicator.SetProgress(Maths.Clamp01(_currentOpeningTime / _openingTime));
        if (_currentOpeningTime > _openingTime)
        {
            StartRoutine(OpenRoutine());
        }

        _playerPickupAudio.Enabled = _pickedUpByPlayer && !Opened;
    }

    private IEnumerator<Wait> OpenRoutine()
    {
        // Set before the first yield, because Opened stops further calls of Pickup and _openedTime
        // is what a rewind compares against. The visible opening follows a frame later and the
        // award 0.1 s after that.
        Opened = true;
        _openedTime = Now;
        _indicator.SetActive(false);
        GameplayController.Instance.ShowObjectives();
        yield return Wait.NextFrame;

        AudioManager.Instance.ChestOpen(Transform.Position);
        ShowOpen(true);
        ThrowLid();
        yield return Wait.Seconds(AwardDelaySeconds);

        PickupAward();
    }

    private void ThrowLid()
    {
        // Placed before it is activated, as activation starts its physics; the blast comes last,
        // on a body that is already loose.
        _droppedLid.Transform.Position = _lid.Position;
        _droppedLid.Transform.Rotation = _lid.Rotation;
        _droppedLid.SceneObject.SetActive(true);
        _droppedLid.ExplodeUp();
    }

    private void CloseIfRewoundPastOpening()
    {
        // A chest opened at 12.4 closes when the clock is back at 12.4 or earlier, and stays open
        // after a rewind to 13.
        if (Opened && Now <= _openedTime)
        {
            Opened = false;
            ShowOpen(false);
            _droppedLid.SceneObject.SetActive(false);
        }
    }

    private void ShowOpen(bool open)
    {
        _openObject.SetActive(open);
        _closedObject.SetActive(!open);
        _lid.SceneObject.SetActive(!open);
    }
}
