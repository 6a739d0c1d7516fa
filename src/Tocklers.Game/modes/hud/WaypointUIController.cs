/*
 * Moves every frame to its target's place on the screen, and when that falls outside the parent's
 * area is pulled to the border, turned and faded in. Inside the area it fades out. PointAt only
 * stores the target and the opacity to reach.
 */
namespace Tocklers.Game.Modes;

/// <summary>An arrow at the edge of the screen that points at something out of view.</summary>
public sealed class WaypointUIController : Component
{
    private const float ReachInCameraDistances = 1.25f;

    [Authored] private CanvasGroup _canvasGroup = null!;

    private float _maxAlpha;
    private Vector3 _targetPosition;

    public void PointAt(Vector3 targetPosition, float maxAlpha)
    {
        _targetPosition = targetPosition;
        _maxAlpha = maxAlpha;
    }

    protected override void Wake() => _canvasGroup.Alpha = 0f;

    protected override void LateUpdate()
    {
        var camera = GameplayCameraController.Instance.Camera;
        Transform.Position = camera.WorldToScreenPoint(GetPointInReach(camera.Transform)).WithZ(0f);
        var alpha = KeepAtEdge() ? _maxAlpha : 0f;
        _canvasGroup.Alpha = Maths.MoveTowards(_canvasGroup.Alpha, alpha, Time.DeltaTime);
    }

    // A point behind the camera would project to the wrong side of the screen.
    private Vector3 GetPointInReach(Transform camera)
    {
        // Length of the view ray down to height zero: a camera 10 up with Forward.Y at -0.5 gives
        // 20. The camera must not look level, or this divides by zero.
        var distance = camera.Position.Y / MathF.Abs(camera.Forward.Y);
        var centre = camera.Position + camera.Forward * distance;
        return Vector3.MoveTowards(centre, _targetPosition, distance * ReachInCameraDistances);
    }

    private bool KeepAtEdge()
    {
        var area = Transform.Parent!.UiRect.Rect;
        var position = this.UiRect.AnchoredPosition;
        if (area.Contains(position))
        {
            return false;
        }

        position = Vector2.Clamp(position, area.Min, area.Max);
        this.UiRect.AnchoredPosition = position;
        // The arrow's unturned image points up: a place straight above gives 90 - 90 = 0, one to
        // the right gives -90.
        Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(position.Y, position.X) * Maths.RadToDeg - 90f);
        return true;
    }
}
