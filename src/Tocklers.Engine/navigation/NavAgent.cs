/*
 * Keeps an agent's place on the mesh in step with its object's position, and walks it along a list
 * of corners. SetDestination plans the corners through PlanPath, and Update then spends each
 * frame's distance on them in FollowPath. TryLocate must succeed before the surface or the place
 * is used, because it refreshes both. StandAt writes the place and the object's position together,
 * which lets TryLocate notice when something else has moved the object.
 */
namespace Tocklers.Engine;

/// <summary>Moves its object over the navigation mesh: along a path to a destination, or by offsets that slide along walls.</summary>
public sealed class NavAgent : Component
{
    private const float SnapDistance = 0.5f;
    private const float MinBrakingSpeed = 0.3f;
    private const float ArrivalDistance = 0.001f;

    private readonly List<Vector2> _corners = [];
    private NavSurface? _surface;
    /// <summary>
    /// Valid only while _surface is not null.
    /// </summary>
    private NavPoint _place;
    private Vector3? _destination;
    private int _nextCorner;
    /// <summary>
    /// The current speed along the path, built up from zero after each stop.
    /// </summary>
    private float _pace;

    [Authored]
    public float Speed { get; set; } = 3.5f;

    [Authored]
    public float Acceleration { get; set; } = 8;

    /// <summary>In degrees a second.</summary>
    [Authored]
    public float AngularSpeed { get; set; } = 120;

    [Authored]
    public float StoppingDistance { get; set; }

    /// <summary>The place last asked for, or where the agent stands if there is none.</summary>
    public Vector3 Destination => _destination ?? Transform.Position;

    /// <summary>
    /// Clearing the corners is enough to end a path, as _nextCorner can never be below a count of
    /// zero.
    /// </summary>
    public bool HasPath => _nextCorner < _corners.Count;

    public bool IsOnNavMesh => TryLocate();

    public float RemainingDistance
    {
        get
        {
            var distance = 0f;
            for (var index = _nextCorner; index < _corners.Count; index++)
            {
                // The first leg starts where the agent stands, and the later ones run from corner
                // to corner. Without a path the sum is zero.
                distance += Vector2.Distance(index == _nextCorner ? _place.Point : _corners[index - 1], _corners[index]);
            }

            return distance;
        }
    }

    /// <summary>Heads for the destination, or for the nearest place to it that can be reached.</summary>
    public void SetDestination(Vector3 destination)
    {
        _destination = destination;
        if (IsActiveAndEnabled && TryLocate())
        {
            PlanPath(destination);
        }
    }

    public void ResetPath()
    {
        _corners.Clear();
        _destination = null;
        _pace = 0;
    }

    /// <summary>Puts the object at the position, and onto the mesh if that is close by and the agent is enabled.</summary>
    public void Warp(Vector3 position)
    {
        // The path goes first, or TryLocate would plan the old route again from the new position.
        ResetPath();
        Transform.Position = position;
        if (Enabled && TryLocate())
        {
            StandAt(_place);
        }
    }

    public void Move(Vector3 offset)
    {
        if (!IsActiveAndEnabled || !TryLocate())
        {
            return;
        }

        StandAt(_surface!.Slide(_place, offset.XZ));
        if (HasPath)
        {
            // The old corners were worked out from the place before the push, so the route is
            // planned again from the new one.
            PlanPath(Destination);
        }
    }

    protected override void Update()
    {
        if (HasPath && Time.DeltaTime > 0 && TryLocate())
        {
            FollowPath();
        }
    }

    protected override void OnDisable() => ResetPath();

    /// <summary>Finds the agent on the mesh anew if anything else has moved its object, or the mesh was rebuilt.</summary>
    private bool TryLocate()
    {
        var position = Transform.Position.XZ;
        // The cached place holds as long as the surface is the current one and the object is
        // within a millimetre of it, which saves a search over the mesh.
        if (_surface is not null && _surface == NavMesh.Surface && Vector2.Distance(position, _place.Point) < ArrivalDistance)
        {
            return true;
        }

        _place = NavMesh.Surface?.FindNearest(position) ?? default;
        // An object farther than this from the mesh counts as being off it, and the null surface
        // makes the next call search again.
        _surface = Vector2.Distance(position, _place.Point) <= SnapDistance ? NavMesh.Surface : null;
        if (_surface is not null && HasPath)
        {
            PlanPath(Destination);
        }

        return _surface is not null;
    }

    private void PlanPath(Vector3 destination)
    {
        // Limiting the goal to the agent's own island picks a place it can walk to, even if
        // another island lies nearer the destination.
        _surface!.PathFinder.Find(_place, _surface.FindNearest(destination.XZ, _place.Triangle.Island), _corners);
        _nextCorner = 0;
        StopIfArrived();
    }

    private void FollowPath()
    {
        // The highest speed from which the agent can still stop in the distance left, v =
        // sqrt(2ad). With acceleration 8 and 0.25 to go that is 2; with 1 to go it is 4, which
        // Speed then caps at 3.5.
        var brakingSpeed = MathF.Sqrt(2 * Acceleration * MathF.Max(RemainingDistance - StoppingDistance, 0));
        // The minimum keeps the agent from slowing without end just short of its goal.
        var topSpeed = MathF.Min(Speed, MathF.Max(brakingSpeed, MinBrakingSpeed));
        _pace = MathF.Min(_pace + Acceleration * Time.DeltaTime, topSpeed);

        var start = _place.Point;
        Advance(_pace * Time.DeltaTime);
        TurnTowards(_place.Point - start);
        StopIfArrived();
    }

    private void Advance(float distance)
    {
        var place = _place;
        while (distance > 0 && HasPath)
        {
            var toCorner = _corners[_nextCorner] - place.Point;
            place = _surface!.Slide(place, toCorner.ClampLength(distance));
            distance -= toCorner.Length();
            // A negative rest means that the corner was not reached. With 0.5 to spend and a
            // corner 0.3 away, 0.2 is left for the next one; with a corner 0.8 away, the loop ends
            // and the corner stays current.
            _nextCorner += distance >= 0 ? 1 : 0;
        }

        StandAt(place);
    }

    private void TurnTowards(Vector2 heading)
    {
        if (heading != Vector2.Zero)
        {
            // The heading's Y is world z, and yaw is measured from +z, hence x as the first
            // argument: (0, 1) gives 0 degrees and (1, 0) gives 90.
            var facing = Quaternion.Euler(0, MathF.Atan2(heading.X, heading.Y) * Maths.RadToDeg, 0);
            Transform.Rotation = Quaternion.RotateTowards(Transform.Rotation, facing, AngularSpeed * Time.DeltaTime);
        }
    }

    private void StopIfArrived()
    {
        // Only the path and pace are dropped, so Destination still reports the place asked for.
        if (RemainingDistance <= StoppingDistance + ArrivalDistance)
        {
            _corners.Clear();
            _pace = 0;
        }
    }

    private void StandAt(NavPoint place)
    {
        _place = place;
        Transform.Position = _surface!.ToWorld(place.Point);
    }
}
