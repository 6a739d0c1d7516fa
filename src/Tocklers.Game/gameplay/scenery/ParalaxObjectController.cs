/*
 * Drifts the object each Update and takes it back by one RepeatDistance once it has gone further
 * than that. Start hangs a copy on either side at that same distance, so a neighbour fills the
 * place the object leaves.
 */
namespace Tocklers.Game.Gameplay;

/// <summary>A backdrop that drifts endlessly along z, and backwards while the clock rewinds.</summary>
public sealed class ParalaxObjectController : Component
{
    public const float RepeatDistance = 80f;

    [Authored] private float _speed = 1f;

    private Vector3 _startPosition;

    protected override void Start()
    {
        _startPosition = Transform.Position;
        var behind = AddCopy(SceneObject, -RepeatDistance);
        // Copied from the first copy, because this object now has a child that would be copied
        // along.
        AddCopy(behind, RepeatDistance);
    }

    protected override void Update()
    {
        // The menu's mission preview has no clock.
        if (!GameplayController.Running)
        {
            return;
        }

        var speed = GameplayTimeController.Instance.IsRewinding() ? -_speed : _speed;
        var position = Transform.Position + Vector3.Forward * (speed * Time.DeltaTime);
        var isPastRepeat = Vector3.Distance(position, _startPosition) > RepeatDistance;
        // Keeps the overshoot: at 80.5 from the start it lands at 0.5.
        Transform.Position = isPastRepeat ? Vector3.MoveTowards(position, _startPosition, RepeatDistance) : position;
    }

    private SceneObject AddCopy(SceneObject source, float offset)
    {
        var copy = source.Instantiate(_startPosition + Vector3.Forward * offset, Transform.Rotation, Transform);
        // The copies move as children, so a drift of their own would be added to it.
        copy.RequireComponent<ParalaxObjectController>().Enabled = false;
        copy.Transform.LocalScale = Vector3.One;
        return copy;
    }
}
