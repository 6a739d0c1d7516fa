/*
 * Works out where the confined part of the view meets the ground and returns the shift that brings
 * it back inside the level's limits. RefreshBounds builds those limits on enabling and whenever
 * the bounding volume changes. Correct then compares them with FindVisibleGround and eases its
 * last displacement towards the wanted one. The far edge is not corrected here; the static reach
 * calculation lets other code allow for it.
 */
namespace Tocklers.Game.Combat;

/// <summary>Keeps the visible ground within the left, right and near edges of the level.</summary>
public sealed class TocklerCameraConfiner : CameraExtension
{
    /// <summary>The share of the view below its centre that must stay inside the bounds.</summary>
    public const float BotCameraCutoff = 0.3f;

    /// <summary>The share of the view above its centre that must stay inside the bounds.</summary>
    public const float TopCameraCutoff = 0.4f;

    private const float SideMargin = 5;
    private const float NearMargin = 3;

    /// <summary>
    /// Spans the full width and, in height, 0.2 to 0.9 of the view.
    /// </summary>
    private static readonly Rect ConfinedBand = new(0, 0.5f - BotCameraCutoff, 1, BotCameraCutoff + TopCameraCutoff);

    [Authored] private float _xBoundsOffset;
    [Authored] private float _damping = 0.2f;

    private readonly Vector3[] _frustumCorners = new Vector3[4];
    private Bounds? _limits;
    private Vector3 _previousDisplacement;

    /// <summary>How far the confined band reaches along the ground from the view's centre: x towards the camera, y away from it.</summary>
    public static Vector2 GetVerticalViewDistanceFromTarget(Camera cam, float cameraHeight)
    {
        var pitch = cam.Transform.EulerAngles.X;
        // A level view would divide by a tangent of zero below.
        if (Maths.Approximately(MathF.Sin(pitch * Maths.DegToRad), 0))
        {
            return Vector2.Zero;
        }

        // A steeper ray lands nearer. With height 10, pitch 60 and a field of view of 40, the rays
        // at 72, 44 and 60 degrees reach 3.2, 10.4 and 5.8, which gives about (-2.5, 4.6): x is
        // negative as it points back to the camera.
        var reach = new Vector2(ReachAt(pitch + BotCameraCutoff * cam.FieldOfView), ReachAt(pitch - TopCameraCutoff * cam.FieldOfView));
        return reach - new Vector2(ReachAt(pitch));

        float ReachAt(float degrees) => cameraHeight / MathF.Tan(degrees * Maths.DegToRad);
    }

    public void RefreshBounds()
    {
        Log.Info("Refresh bounds of confiner");
        if (IngameSceneController.IngameInstance?.CameraBoundingVolume.OrNull() is { } volume)
        {
            var margin = new Vector3(SideMargin + _xBoundsOffset, 0, NearMargin);
            // Size counts both sides, hence the doubled margin. Without a volume the previous
            // limits stay in force.
            _limits = new Bounds(volume.Center + volume.Transform.Position, volume.Size + margin * 2);
        }
    }

    public override Vector3 Correct(Vector3 position, float deltaTime, bool isCut)
    {
        if (_limits is not { } limits || FindVisibleGround(position) is not { } visible)
        {
            return Vector3.Zero;
        }

        var wanted = new Vector3(GetSidewaysCorrection(visible, limits, position.X), 0, MathF.Max(limits.Min.Z - visible.Min.Z, 0));
        // A cut passes zero damping, so the new shot does not slide into place.
        _previousDisplacement += VirtualCamera.Damp(wanted - _previousDisplacement, isCut ? 0 : _damping, deltaTime);
        return _previousDisplacement;
    }

    protected override void OnEnable()
    {
        IngameSceneController.OnCameraBoundingVolumeChanged += RefreshBounds;
        RefreshBounds();
    }

    protected override void OnDisable() => IngameSceneController.OnCameraBoundingVolumeChanged -= RefreshBounds;

    /// <summary>
    /// The shift stops at the middle, so a view wider than the limits is centred. With limits -10
    /// to 10, a view from -14 to 8 and the camera at -3, the left edge asks for 4 but the middle
    /// allows 3.
    /// </summary>
    private static float GetSidewaysCorrection(Bounds visible, Bounds limits, float cameraX)
    {
        var toMiddle = limits.Center.X - cameraX;
        return (visible.Min.X < limits.Min.X, visible.Max.X > limits.Max.X) switch
        {
            (true, true) => toMiddle,
            (true, false) => MathF.Min(limits.Min.X - visible.Min.X, toMiddle),
            (false, true) => MathF.Max(limits.Max.X - visible.Max.X, toMiddle),
            _ => 0,
        };
    }

    private Bounds? FindVisibleGround(Vector3 eye)
    {
        var camera = GameplayCameraController.Instance.Camera;
        camera.CalculateFrustumCorners(ConfinedBand, camera.NearClipPlane, _frustumCorners);
        Bounds? visible = null;
        foreach (var corner in _frustumCorners)
        {
            var direction = Transform.TransformDirection(corner);
            // Only a ray heading for the plane at height zero can hit it. From height 10 with a
            // direction Y of -2, the hit lies 5 directions along. If no corner hits, the result is
            // null and Correct does nothing.
            if (direction.Y * eye.Y < 0)
            {
                var onGround = eye - direction * (eye.Y / direction.Y);
                visible = visible?.Including(onGround) ?? new Bounds(onGround, Vector3.Zero);
            }
        }

        return visible;
    }
}
