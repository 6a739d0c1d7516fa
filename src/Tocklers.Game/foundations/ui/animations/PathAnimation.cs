/*
 * Start places the object on the first point and starts a routine that runs one leg after another,
 * pausing at each stop. Points are offsets from the local position held before that first
 * placement. With fewer than two points nothing moves.
 */
namespace Tocklers.Game.Foundations;

/// <summary>Walks its object round a closed path, in game time.</summary>
public sealed class PathAnimation : Component
{
    private const float ShortestTurnedLegMetres = 0.001f;

    [Authored] private bool _smoothing = true;
    [Authored] private bool _rotateToDirection;
    [Authored] private PathPoint[] _pathPoints = [];
    [Authored] private float _speed = 1f;
    [Authored] private float _rotationSpeed = 360f;

    private Vector3 _initialPosition;

    protected override void Start()
    {
        if (_pathPoints.Length < 2)
        {
            Log.Error("Not enough path points assigned for path animation!");
            return;
        }

        _initialPosition = Transform.LocalPosition;
        Transform.LocalPosition += _pathPoints[0].Position;
        StartRoutine(PathRoutine());
    }

    private IEnumerator<Wait> PathRoutine()
    {
        // Starts at 1 because the object already stands on point 0; three points give 1, 2, 0, 1,
        // so point 0's wait first applies on the return.
        for (int next = 1; ; next = (next + 1) % _pathPoints.Length)
        {
            Vector3 start = Transform.LocalPosition;
            Vector3 end = _initialPosition + _pathPoints[next].Position;
            float distance = Vector3.Distance(start, end);
            // A leg of almost no length gives no direction to look along, so the current rotation
            // is kept.
            Quaternion heading = distance > ShortestTurnedLegMetres ? Quaternion.LookRotation(end - start) : Transform.LocalRotation;
            // A leg of zero length skips this loop, and with it the division by journey.
            for (float elapsed = 0f, journey = distance / _speed; elapsed < journey;)
            {
                elapsed += Time.DeltaTime;
                Travel(start, end, elapsed / journey, heading);
                yield return Wait.NextFrame;
            }

            Transform.LocalPosition = end;
            yield return Wait.Seconds(_pathPoints[next].WaitTime);
        }
    }

    private void Travel(Vector3 start, Vector3 end, float progress, Quaternion heading)
    {
        Transform.LocalPosition = Vector3.LerpClamped(start, end, _smoothing ? Maths.SmoothStep(0f, 1f, progress) : progress);
        if (_rotateToDirection)
        {
            // At 360 degrees per second, a frame of 0.02 s turns at most 7.2 degrees, so a short
            // leg can end before the turn does.
            Transform.LocalRotation = Quaternion.RotateTowards(Transform.LocalRotation, heading, _rotationSpeed * Time.DeltaTime);
        }
    }

    /// <summary>A stop on the path, relative to where the object starts.</summary>
    public sealed class PathPoint
    {
        [Authored] public Vector3 Position { get; private set; }

        [Authored] public float WaitTime { get; private set; }
    }
}
