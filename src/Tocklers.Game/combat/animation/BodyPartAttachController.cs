/*
 * Moves a part through a cycle of four states: held on the attach point, gliding off, resting in
 * its own pose, and gliding back. The two public update methods may be called every frame, since
 * each acts only in the states it can leave. LateUpdate writes the pose in the two settled states,
 * and a routine writes it during a glide, so they do not compete.
 */
namespace Tocklers.Game.Combat;

/// <summary>Keeps a part, such as a spare weapon, on an attach point, and lets it glide to its own place for the second attack.</summary>
public sealed class BodyPartAttachController : Component
{
    private const float GlideSeconds = 0.3f;

    [Authored] private Transform _attachPoint = null!;

    private AttachState _state = AttachState.HARD_ATTACH;
    private Vector3 _startPosition;
    private Quaternion _startRotation;

    public void StopAttachingUpdate()
    {
        if (_state is AttachState.HARD_ATTACH or AttachState.START_ATTACH)
        {
            Glide(AttachState.STOP_ATTACH, StopAttachRoutine());
        }
    }

    public void AttachingUpdate()
    {
        if (_state is AttachState.STOP_ATTACH or AttachState.DISABLED)
        {
            Glide(AttachState.START_ATTACH, StartAttachRoutine());
        }
    }

    /// <summary>
    /// The local pose at Wake becomes the rest pose, so the part must stand in its own place by
    /// then.
    /// </summary>
    protected override void Wake() => (_startPosition, _startRotation) = (Transform.LocalPosition, Transform.LocalRotation);

    protected override void LateUpdate()
    {
        if (_state == AttachState.HARD_ATTACH)
        {
            Transform.SetPositionAndRotation(_attachPoint.Position, _attachPoint.Rotation);
        }
        else if (_state == AttachState.DISABLED)
        {
            (Transform.LocalPosition, Transform.LocalRotation) = (_startPosition, _startRotation);
        }
    }

    private void Glide(AttachState state, IEnumerator<Wait> steps)
    {
        // On an inactive object the state stays unchanged, so a later call can still start the
        // glide.
        if (SceneObject.ActiveInHierarchy)
        {
            // Ends a glide in the other direction, which would otherwise go on moving the part and
            // set its own final state.
            StopAllRoutines();
            _state = state;
            StartRoutine(steps);
        }
    }

    private IEnumerator<Wait> StopAttachRoutine()
    {
        // Both ends of this glide are local poses, so it follows the parent as it moves.
        var (position, rotation) = (Transform.LocalPosition, Transform.LocalRotation);
        for (var seconds = Time.DeltaTime; seconds < GlideSeconds; seconds += Time.DeltaTime)
        {
            Transform.LocalPosition = Vector3.Lerp(position, _startPosition, seconds / GlideSeconds);
            Transform.LocalRotation = Quaternion.Lerp(rotation, _startRotation, seconds / GlideSeconds);
            yield return Wait.NextFrame;
        }

        _state = AttachState.DISABLED;
    }

    private IEnumerator<Wait> StartAttachRoutine()
    {
        for (var seconds = Time.DeltaTime; seconds < GlideSeconds; seconds += Time.DeltaTime)
        {
            // The attach point may move, so each frame covers a share of what is left. With frames
            // of 0.1 seconds the shares are 0.1 / 0.2 = 0.5 and then 0.1 / 0.1 = 1, which lands on
            // the point. The clamp covers a frame longer than the time left.
            var fraction = Maths.Clamp01(Time.DeltaTime / (GlideSeconds - seconds));
            Transform.Position = Vector3.Lerp(Transform.Position, _attachPoint.Position, fraction);
            Transform.Rotation = Quaternion.Lerp(Transform.Rotation, _attachPoint.Rotation, fraction);
            yield return Wait.NextFrame;
        }

        _state = AttachState.HARD_ATTACH;
    }
}
