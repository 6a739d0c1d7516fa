/*
 * Runs the same search and countdown on each peer, but only the peer with state authority writes
 * OpenedBy. Render compares that networked value with _openedLocal, and a difference leads through
 * OpenedChanged to the new look, the sound and the delayed award. A rewind cancels the countdown
 * and settles an award still owed. A new round clears OpenedBy, which makes the chest available
 * again.
 */
namespace Tocklers.Game.Modes;

/// <summary>A chest that pays, once a round, the player whose characters hold it alone for a while. The master decides who.</summary>
public sealed partial class ArenaChestController : TocklerNetworkBehaviour, IGameRoundStarted, IGameRewindStarted
{
    private const float ReadyAtRoundTime = 10;
    private const ushort Award = 5;
    private const float AwardDelaySeconds = 0.1f;
    private const int SeedOffset = 3771;

    [Authored] private SceneObject _unlockedObject = null!;
    [Authored] private SceneObject _openedObject = null!;
    [Authored] private SceneObject _indicator = null!;
    [Authored] private ProgressIndicatorController _progressIndicator = null!;
    [Authored] private float _openingTime = 2;
    [Authored] private float _openRange = 1.5f;
    [Authored] private CollisionConfiguration _openCollision = null!;

    private readonly Collider[] _colliderHits = new Collider[16];
    private float _lastCheckTime;
    private float _pickupCheckInterval;
    private Player? _openingPlayer;
    private float _currentOpeningTime;
    /// <summary>
    /// The state this peer last acted on, so that Render handles each change of Opened once.
    /// </summary>
    private bool _openedLocal;
    /// <summary>
    /// Owed the award from the opening until PickupAward clears it, which keeps the routine and a
    /// rewind from both paying.
    /// </summary>
    private Player? _unpaidPlayer;

    [Networked]
    public partial byte RoundUnlock { get; set; }

    /// <summary>Who has opened the chest in this round.</summary>
    [Networked]
    public partial Player? OpenedBy { get; private set; }

    public bool Opened => OpenedBy is not null;

    private bool IsUnlocked => GameplayController.Instance.RoundIndex >= RoundUnlock;

    public bool ReadyToOpen() => Clock.CurrentRoundTime > ReadyAtRoundTime && !Opened && IsUnlocked && !Clock.IsRewinding();

    public override void Spawned()
    {
        base.Spawned();
        RefreshState();
        // Seeded from the network id, every peer checks at the same pace.
        Rng.Seed((int)Object.Id.Raw + SeedOffset);
        _pickupCheckInterval = Rng.Range(0.2f, 0.22f);
    }

    public void GameRoundStarted()
    {
        OpenedBy = null;
        RefreshState();
    }

    public void RewindStarted(float rewindTarget)
    {
        // With no opening player, CalculatePickup puts the time and the progress bar back to 0.
        _openingPlayer = null;
        CalculatePickup();
        // The routine may still be waiting out its delay, so it is stopped and the award paid now.
        // If it has already paid, PickupAward finds nobody and does nothing.
        StopAllRoutines();
        PickupAward();
    }

    public override void Render()
    {
        if (ReadyToOpen())
        {
            // The physics search runs about five times a second, while the countdown below
            // advances in every frame with the player last found.
            if (Time.Elapsed - _lastCheckTime > _pickupCheckInterval)
            {
                CheckForPickup();
            }

            CalculatePickup();
        }

        // Kept outside the block above, because ReadyToOpen is false as soon as the chest is
        // opened.
        if (Opened != _openedLocal)
        {
            OpenedChanged();
        }
    }

    private void RefreshState()
    {
        _openedObject.SetActive(Opened);
        _unlockedObject.SetActive(!Opened && IsUnlocked);
        _indicator.SetActive(!Opened && IsUnlocked);
    }

    private void CheckForPickup()
    {
        _lastCheckTime = Time.Elapsed;
        _openingPlayer = FindSoleOwnerInRange();
    }

    private Player? FindSoleOwnerInRange()
    {
        Player? owner = null;
        var count = Physics.OverlapSphere(Transform.Position, _openRange, _colliderHits, _openCollision.Collision);
        // Entries past the count may be left over from an earlier search.
        foreach (var collider in _colliderHits.AsSpan(0, count))
        {
            // The first character found sets the owner and so matches itself. One player's two
            // characters keep that owner, but a character of the other player makes the result
            // null, as does an empty range.
            if (collider.GetComponentInParent<CharacterController>() is { } character && character.Owner != (owner ??= character.Owner))
            {
                return null;
            }
        }

        return owner;
    }

    private void CalculatePickup()
    {
        _currentOpeningTime = _openingPlayer is null ? 0 : _currentOpeningTime + Time.DeltaTime;
        _progressIndicator.SetProgress(MathF.Min(_currentOpeningTime / _openingTime, 1));
        // On the other peer the countdown only moves the progress bar.
        if (_currentOpeningTime > _openingTime && HasStateAuthority)
        {
            OpenedBy = _openingPlayer;
        }
    }

    private void OpenedChanged()
    {
        _openedLocal = Opened;
        RefreshState();
        if (Opened)
        {
            _progressIndicator.SetProgress(1);
            // Copied, because a new round may clear OpenedBy before the award is paid.
            _unpaidPlayer = OpenedBy;
            StartRoutine(OpenRoutine());
        }
    }

    private IEnumerator<Wait> OpenRoutine()
    {
        AudioManager.Instance.ChestOpen(Transform.Position);
        yield return Wait.Seconds(AwardDelaySeconds);
        PickupAward();
    }

    /// <summary>Runs on both peers, because only the one that owns the player can change its energy.</summary>
    private void PickupAward()
    {
        if (_unpaidPlayer is { HasStateAuthority: true })
        {
            GameplayController.Instance.AddEnergy(_unpaidPlayer, Award);
        }

        _unpaidPlayer = null;
    }
}
