/*
 * Moves an orb through four phases, which LateUpdate tests in a fixed order: dropping, hiding,
 * flying to a collector and looking for one. DropRoutine owns the position during the throw and
 * holds the other phases back through _dropping. Once landed, the orb searches at intervals, flies
 * to the character found, pays one energy and shrinks away. A rewind sets the hiding flag, and
 * reaching its target destroys the orb whatever its phase.
 */
namespace Tocklers.Game.Gameplay;

/// <summary>One energy orb: thrown in a seeded arc, drawn to the first character that comes near, gone with the next rewind.</summary>
public sealed class EnergyPickupController : Component, IGameRewindStarted, IGameRewindTargetReached
{
    private const float PickupRadiusMetres = 4f;
    private const float FlightMetresPerSecond = 6f;
    private const float ThrowSecondsPerMetre = 0.5f;
    private const float ProbeRadiusMetres = 0.2f;
    private const float ProbeHeightMetres = 0.5f;
    private const float ShortestThrowMetres = 0.1f;
    private const float GroundSearchMetres = 2f;
    private const float VanishedScale = 0.001f;

    /// <summary>
    /// One slot is enough, because the first collider found becomes the collector.
    /// </summary>
    private readonly Collider[] _hits = new Collider[1];

    [Authored] private CollisionConfiguration _pickupCollision = null!;

    private float _checkPickupInterval = 0.35f;
    private float _lastCheckTime;
    private bool _dropping;
    private bool _hiding;
    private Transform? _collector;
    private Vector3 _pickupStart;
    private float _pickupTime;
    private float _flightSeconds;

    /// <summary>Makes a new orb and throws it.</summary>
    public static void Throw(Vector3 start, Vector3 direction, int seed)
    {
        TocklerConfiguration.Instance.EnergyPrefab.Instantiate(start, Quaternion.Identity).Drop(start, direction, seed);
    }

    public void Drop(Vector3 start, Vector3 direction, int seed) => StartRoutine(DropRoutine(start, direction, seed));

    /// <summary>
    /// Hiding is tested before the collector, so an orb hidden in flight stops there and pays
    /// nothing. One hidden during its throw starts to shrink only after landing.
    /// </summary>
    public void Hide() => _hiding = true;

    public void RewindStarted(float rewindTarget) => Hide();

    // After a short rewind a half-shrunk orb would hang in the paused start of the next round.
    public void RewindTargetReached() => SceneObject.Destroy();

    protected override void Start() => _checkPickupInterval *= Rng.Range(0.9f, 1.1f);

    protected override void LateUpdate()
    {
        if (_dropping)
        {
            return;
        }

        if (_hiding)
        {
            Shrink();
        }
        else if (_collector is not null)
        {
            FlyTo(_collector);
        }
        else if (Time.Elapsed > _lastCheckTime + _checkPickupInterval)
        {
            LookForCollector();
        }
    }

    private static Vector3 DrawThrow(Vector3 direction)
    {
        var reach = Rng.Range(0.5f, 1.3f);
        var scatter = new Vector3(Rng.Range(-10, 10), 0f, Rng.Range(-10, 10)).ClampLength(reach);
        // Doubling the scatter before the second clamp makes most throws use their full reach.
        // With reach 0.8 and a draw of (3, 0, 4), the scatter is (0.48, 0, 0.64); doubled it is
        // 1.6 long, and with no direction it is cut back to 0.8.
        return (2f * scatter + direction).ClampLength(reach);
    }

    private static Vector3 FindLanding(Vector3 start, Vector3 offset)
    {
        var obstacles = TocklerConfiguration.Instance.ObstacleCollision.Collision;
        var probe = start + Vector3.Up * ProbeHeightMetres;
        if (Physics.SphereCast(probe, ProbeRadiusMetres, offset.Normalized, out var hit, offset.Length(), obstacles))
        {
            // Stops the orb short of the obstacle: a hit at 0.6 m gives a throw of 0.4 m. A hit at
            // 0.15 m would give a negative length, so the minimum of 0.1 m applies.
            offset = offset.Normalized * MathF.Max(hit.Distance - ProbeRadiusMetres, ShortestThrowMetres);
        }

        return NavmeshUtils.GetClosestNavmeshPosition(start + offset, GroundSearchMetres);
    }

    private IEnumerator<Wait> DropRoutine(Vector3 start, Vector3 direction, int seed)
    {
        _dropping = true;
        // Equal seeds give equal throws only while the draws keep their order: reach, the two
        // scatter values, then arc height. No yield may come between the seed and the last draw,
        // or draws made elsewhere could slip in.
        Rng.Seed(seed);
        var end = FindLanding(start, DrawThrow(direction));
        var arcHeight = Rng.Range(1f, 2f);
        // A throw of 1 m lasts 0.5 s. A landing at the start gives zero, which skips the loop and
        // its division by duration.
        var duration = Vector3.Distance(start, end) * ThrowSecondsPerMetre;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            var progress = elapsed / duration;
            // The sine is 0 at both ends and 1 halfway, so the arc adds no height at the start or
            // the landing.
            Transform.Position = Vector3.Lerp(start, end, progress) + Vector3.Up * (MathF.Sin(progress * MathF.PI) * arcHeight);
            elapsed += Time.DeltaTime;
            yield return Wait.NextFrame;
        }

        // The loop ends before progress reaches 1, so the exact landing point is set here.
        Transform.Position = end;
        _dropping = false;
    }

    private void LookForCollector()
    {
        _lastCheckTime = Time.Elapsed;
        if (Physics.OverlapSphere(Transform.Position, PickupRadiusMetres, _hits, _pickupCollision.Target) == 0)
        {
            return;
        }

        _collector = _hits[0].Transform;
        _pickupTime = Time.Elapsed;
        _pickupStart = Transform.Position;
        // The flight time is fixed now from the present distance: 3 m takes 0.5 s, even if the
        // collector then runs away.
        _flightSeconds = Vector3.Distance(_pickupStart, _collector.Position) / FlightMetresPerSecond;
    }

    private void FlyTo(Transform collector)
    {
        var elapsed = Time.Elapsed - _pickupTime;
        // A collector that has ceased to exist ends the flight early, and the orb still pays from
        // where it is.
        if (elapsed < _flightSeconds && collector.Exists())
        {
            var progress = elapsed / _flightSeconds;
            // Squaring makes the orb start slowly and speed up: at half the time it has covered a
            // quarter of the way. The end point is read anew each frame, so it follows a moving
            // collector.
            Transform.Position = Vector3.Lerp(_pickupStart, collector.Position, progress * progress);
            return;
        }

        FeedbackManager.Instance.EnergyPickedup(1);
        IngameUIController.IngameInstance.OrNull()?.DropEnergy(Transform.Position, 1);
        Hide();
    }

    private void Shrink()
    {
        // Loses one unit of scale per second, so an orb of scale 1 is gone in about a second. The
        // lower bound keeps the scale from turning negative.
        Transform.LocalScale = Vector3.Max(Transform.LocalScale - Vector3.One * Time.DeltaTime, Vector3.Zero);
        if (Transform.LocalScale.X < VanishedScale)
        {
            SceneObject.Destroy();
        }
    }
}
